using System.Numerics;
using Gummora.Engine;

namespace Gummora.Board;

/// <summary>
/// The screen rectangle reserved for the board on the "Field" page. When it becomes active, and
/// after every screen resize, it records its size, its centre's offset from its parent's centre
/// (y up) and its parent's size, in pixels, and asks the camera to refit the board into it.
/// </summary>
public sealed class FieldArea : Behaviour
{
    public static Vector2 size;
    public static Vector2 position;
    public static Vector2 screen_size;

    protected override void OnEnable()
    {
        BoardSeams.screenResized += Refit;
        Refit();
    }

    protected override void OnDisable() => BoardSeams.screenResized -= Refit;

    public void Refit()
    {
        Record();
        GameCamera.main?.Refit();
    }

    public void Record()
    {
        if (gameObject.GetComponent<UiRect>() is not { } rect) return;
        int w = Input.screenWidth, h = Input.screenHeight;
        Vector4 r = rect.GetScreenRect(w, h);
        Vector4 parent = rect.GetParentScreenRect(w, h);
        size = new Vector2(r.Z, r.W);
        screen_size = new Vector2(parent.Z, parent.W);
        position = new Vector2(r.X + r.Z / 2 - (parent.X + parent.Z / 2), -(r.Y + r.W / 2 - (parent.Y + parent.W / 2)));
    }

    public static void Clear() => size = position = screen_size = Vector2.Zero;
}
