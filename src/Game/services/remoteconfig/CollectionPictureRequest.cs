using Lullabun.Engine;

namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>
/// The loading of one promoted game's picture: a download within the engine's size and time limits, or a file beside a
/// configuration read from this computer. Yield it from a coroutine to wait for it.
/// </summary>
public sealed class CollectionPictureRequest : CustomYieldInstruction
{
    private readonly WebRequest? download;
    private readonly Texture2D? filePicture;
    private readonly string fileProblem = "";

    private CollectionPictureRequest(WebRequest download) => this.download = download;

    private CollectionPictureRequest(Texture2D? picture, string problem)
    {
        filePicture = picture;
        fileProblem = problem;
    }

    public static CollectionPictureRequest Download(string url, float timeoutSeconds) =>
        new(WebRequest.GetPicture(url, timeoutSeconds, WebRequest.DefaultPictureLimit));

    /// <summary>A picture read from a file at once; <paramref name="problem"/> says why there is none.</summary>
    public static CollectionPictureRequest FromFile(Texture2D? picture, string problem) => new(picture, picture is null ? problem : "");

    public bool isDone => download?.isDone ?? true;

    /// <summary>True when the request ended with an answer (it may still hold no picture).</summary>
    public bool succeeded => download is null ? filePicture is not null : download.result == WebRequestResult.Success;

    public string error => download?.error ?? fileProblem;

    /// <summary>The picture, or none when the request did not end with one.</summary>
    public Texture2D? TakeTexture() => !succeeded ? null : download is null ? filePicture : download.texture;

    public override bool keepWaiting => !isDone;

    /// <summary>Lets go of the download; its result is not needed any more.</summary>
    public void Release() => download?.Abort();
}
