using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>Pictures of Lullabun for the booth: her poses to place on a photo (waving, hugging a heart, jumping for
/// joy) and the friendly picture shown instead of the camera when there is none (her waving in a sunny room).</summary>
public static class LullabunPhotoArt
{
    public const int PoseSize = 384;

    private static VectorPaint Fill(string hex) => VectorPaint.Fill(Color.FromHex(hex));

    public static int PoseCount => 3;

    public static Sprite? Pose(int i) => PictureCache.Get("LullabunPose" + i, PoseSize, PoseSize, p => Paint(p, 192, 150, 80, i));

    /// <summary>Shown in place of the live camera: Lullabun waving under a sun, with hearts and a soft floor.</summary>
    public static Sprite? NoCamera() => PictureCache.Get("LullabunNoCamera", 512, 512, p =>
    {
        p.Rect(0, 0, 512, 512, VectorPaint.Linear(new Vector2(0, 0), new Vector2(0, 512), Color.FromHex("#FFE3EE"), Color.FromHex("#E4D7FB")));
        p.Ellipse(256, 470, 260, 80, Fill("#FFF4E6"));
        p.Circle(420, 90, 46, Fill("#FFE15A"));
        p.Heart(80, 70, 60, Fill("#FF9EC0"));
        p.Heart(440, 230, 44, Fill("#FF9EC0"));
        p.Star(100, 300, 24, 10, Fill("#FFFFFF"));
        Paint(p, 256, 230, 104, 0);
    });

    /// <summary>Lullabun centred on (cx, cy) with head radius r: her body and feet under the shared face, arms by pose.</summary>
    private static void Paint(SpritePainter p, float cx, float cy, float r, int pose)
    {
        var body = Fill("#C9B3F2");
        var feet = Fill("#B79BE6");
        var jump = pose == 2 ? -r * 0.2f : 0f;
        p.Ellipse(cx, cy + r * 1.75f, r * 0.8f, r * 0.12f, VectorPaint.Fill(Palette.Shadow));
        p.Ellipse(cx - r * 0.36f, cy + r * 1.62f + jump, r * 0.26f, r * 0.16f, feet);
        p.Ellipse(cx + r * 0.36f, cy + r * 1.62f + jump, r * 0.26f, r * 0.16f, feet);
        p.Ellipse(cx, cy + r * 1.12f + jump, r * 0.72f, r * 0.6f, body);
        p.Ellipse(cx, cy + r * 1.2f + jump, r * 0.42f, r * 0.36f, Fill("#E4D7FB"));
        switch (pose)
        {
            case 0:
                Arm(p, cx - r * 0.66f, cy + r * 1.05f, r, 200f, body);
                Arm(p, cx + r * 0.66f, cy + r * 0.8f, r, -30f, body);
                break;
            case 1:
                Arm(p, cx - r * 0.5f, cy + r * 1.1f, r, 120f, body);
                Arm(p, cx + r * 0.5f, cy + r * 1.1f, r, 60f, body);
                p.Heart(cx, cy + r * 0.88f, r * 0.62f, Fill("#F0424E"));
                break;
            default:
                Arm(p, cx - r * 0.62f, cy + r * 0.85f + jump, r, 220f, body);
                Arm(p, cx + r * 0.62f, cy + r * 0.85f + jump, r, -40f, body);
                p.Star(cx - r * 1.3f, cy - r * 0.3f, r * 0.2f, r * 0.08f, Fill("#FFD23F"));
                p.Star(cx + r * 1.3f, cy - r * 0.1f, r * 0.16f, r * 0.07f, Fill("#FFD23F"));
                break;
        }
        LullabunPortrait.Paint(p, cx, cy + jump, r);
    }

    private static void Arm(SpritePainter p, float x, float y, float r, float degrees, VectorPaint paint)
    {
        p.Save(new Vector2(x, y), degrees);
        p.Ellipse(r * 0.28f, 0, r * 0.32f, r * 0.15f, paint);
        p.Restore();
    }
}
