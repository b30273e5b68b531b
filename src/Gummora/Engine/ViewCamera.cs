using System.Numerics;

namespace Gummora.Engine;

/// <summary>
/// The orthographic view onto the world: <see cref="orthographicSize"/> is half the screen height
/// in world units, <see cref="position"/> the world point at the screen centre. World y grows up,
/// screen y grows down.
/// </summary>
public sealed class ViewCamera
{
    public float orthographicSize = 5f;
    public Vector2 position = Vector2.Zero;

    public float PixelsPerUnit(int screenHeight) => screenHeight / (2f * orthographicSize);

    public Vector2 WorldToScreen(Vector3 world, int screenWidth, int screenHeight)
    {
        float ppu = PixelsPerUnit(screenHeight);
        return new Vector2(screenWidth / 2f + (world.X - position.X) * ppu, screenHeight / 2f - (world.Y - position.Y) * ppu);
    }

    public Vector3 ScreenToWorld(Vector2 screen, int screenWidth, int screenHeight)
    {
        float ppu = PixelsPerUnit(screenHeight);
        return new Vector3(position.X + (screen.X - screenWidth / 2f) / ppu, position.Y - (screen.Y - screenHeight / 2f) / ppu, 0);
    }
}
