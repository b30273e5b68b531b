using Gummora.Engine;

namespace Gummora.Desktop;

/// <summary>
/// Turns a direction held on the keys, the d-pad or the stick into navigation steps: one when it
/// is first held, then after <see cref="FirstDelay"/> one every <see cref="RepeatDelay"/> seconds
/// while it stays held. A stick counts as held once it leans past the dead zone.
/// </summary>
public sealed class HeldNavigation
{
    public const float FirstDelay = 0.4f, RepeatDelay = 0.12f, DeadZone = 0.5f;

    Navigation held;
    float wait;

    /// <summary>The direction a stick leans (x right, y down, each −1..1), or none inside the dead zone.</summary>
    public static Navigation FromStick(float x, float y)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < DeadZone) return Navigation.None;
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0 ? Navigation.Right : Navigation.Left;
        return y > 0 ? Navigation.Down : Navigation.Up;
    }

    /// <summary>One frame of <paramref name="dt"/> seconds with <paramref name="now"/> held: the step it makes, or none.</summary>
    public Navigation Step(Navigation now, float dt)
    {
        if (now != held)
        {
            held = now;
            wait = FirstDelay;
            return now;
        }
        if (now == Navigation.None) return Navigation.None;
        wait -= dt;
        if (wait > 0) return Navigation.None;
        wait += RepeatDelay;
        return now;
    }

    /// <summary>A press seen only as an event (it went up within the frame): a step now, and any hold starts over.</summary>
    public void Pressed(Navigation direction)
    {
        held = direction;
        wait = FirstDelay;
    }
}
