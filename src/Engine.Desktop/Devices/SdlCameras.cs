/*
 * Lists the cameras once, on first need, and opens one by the name it was listed under. Refresh
 * fills the device array and the name-to-id table together, so Open finds only names from that
 * listing. An opened camera becomes a Capture, which the caller polls for frames and disposes to
 * close the device. Each frame is borrowed from SDL, copied into the caller's texture and given
 * back within the same call.
 */
using SDL;

namespace Lullabun.Engine.Desktop;

/// <summary>The system's cameras through SDL3, frames converted to RGBA and turned bottom-row-first.</summary>
public sealed unsafe class SdlCameras : ICameraBackend
{
    private readonly Dictionary<string, SDL_CameraID> ids = new(StringComparer.Ordinal);
    private WebCamDevice[] found = [];
    private bool listed;

    public WebCamDevice[] devices
    {
        get
        {
            if (!listed) Refresh();
            return found;
        }
    }

    private void Refresh()
    {
        // Set before the attempt, so a failed start also counts as listed: later calls get the
        // empty array without another try.
        listed = true;
        if (!SdlSubsystems.Ensure(SDL_InitFlags.SDL_INIT_CAMERA, "camera")) return;
        using var cameras = SDL3.SDL_GetCameras();
        ids.Clear();
        var list = new List<WebCamDevice>();
        if (cameras is not null)
        {
            for (var i = 0; i < cameras.Count; i++)
            {
                var name = SDL3.SDL_GetCameraName(cameras[i]) ?? $"Camera {i + 1}";
                // Names are the keys Open looks up, so a repeated one gets its position: a second
                // "Webcam" at index 1 becomes "Webcam (2)".
                if (ids.ContainsKey(name)) name = $"{name} ({i + 1})";
                ids[name] = cameras[i];
                // Desktop webcams seldom say where they face; one that does not is taken to face the player.
                var position = SDL3.SDL_GetCameraPosition(cameras[i]);
                list.Add(new WebCamDevice(name, position != SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING));
            }
        }
        found = list.ToArray();
        PlatformLog.Information($"Cameras found: {found.Length}.");
    }

    public ICameraCapture? Open(string device, int width, int height, int fps)
    {
        if (!listed) Refresh();
        if (!ids.TryGetValue(device, out var id)) return null;
        SDL_Camera* camera;
        if (width > 0 && height > 0)
        {
            // The rate is a fraction, so 24 fps is 24/1, and zero or less asks for 30. Unless
            // width and height are both positive, no spec is passed and fps goes unused.
            var request = new SDL_CameraSpec
            {
                format = SDL3.SDL_PIXELFORMAT_RGBA32, width = width, height = height,
                framerate_numerator = fps > 0 ? fps : 30, framerate_denominator = 1,
            };
            camera = SDL3.SDL_OpenCamera(id, &request);
        }
        else
        {
            camera = SDL3.SDL_OpenCamera(id, null);
        }
        if (camera is null)
        {
            PlatformLog.Warning($"The camera '{device}' could not be opened: {SDL3.SDL_GetError()}");
            return null;
        }
        return new Capture(camera);
    }

    private sealed class Capture : ICameraCapture
    {
        private SDL_Camera* camera;

        public Capture(SDL_Camera* camera) => this.camera = camera;

        public bool TryReadFrame(Texture2D target, double elapsedSeconds)
        {
            if (camera is null) return false;
            // While access is pending or denied there is no frame to take; the caller gets false
            // and can poll again.
            if (SDL3.SDL_GetCameraPermissionState(camera) != SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_APPROVED) return false;
            ulong stamp;
            var frame = SDL3.SDL_AcquireCameraFrame(camera, &stamp);
            if (frame is null) return false;
            try
            {
                var rgba = frame->format == SDL3.SDL_PIXELFORMAT_RGBA32 ? frame : SDL3.SDL_ConvertSurface(frame, SDL3.SDL_PIXELFORMAT_RGBA32);
                if (rgba is null) return false;
                try
                {
                    Copy(rgba, target);
                }
                finally
                {
                    // Only a converted copy is destroyed here; the acquired frame belongs to the
                    // camera and goes back in the outer finally.
                    if (rgba != frame) SDL3.SDL_DestroySurface(rgba);
                }
                return true;
            }
            finally
            {
                SDL3.SDL_ReleaseCameraFrame(camera, frame);
            }
        }

        private static void Copy(SDL_Surface* surface, Texture2D target)
        {
            int w = surface->w, h = surface->h;
            if (target.width != w || target.height != h) target.Reinitialize(w, h);
            var pixels = target.pixelSpan;
            var bytes = (byte*)surface->pixels;
            for (var y = 0; y < h; y++)
            {
                // Rows are stepped by pitch because they may be padded beyond w pixels. With h =
                // 480, source row 0 lands in texture row 479.
                var row = new ReadOnlySpan<Color32>(bytes + (long)y * surface->pitch, w);
                row.CopyTo(pixels.Slice((h - 1 - y) * w, w));
            }
            target.Apply();
        }

        public void Dispose()
        {
            if (camera is null) return;
            SDL3.SDL_CloseCamera(camera);
            camera = null;
        }
    }
}
