using System.Collections;
using System.Numerics;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>
/// Drives the engine's orthographic view so that a board of the base size (9 × 9 cells unless
/// configured) fills the <see cref="FieldArea"/>: it jumps there when the board is first shown
/// and glides there after a screen resize. Behind the board it keeps a backdrop filling the view.
/// </summary>
public sealed class GameCamera : Behaviour
{
    public static GameCamera? main;

    public int base_field_width = 9;
    public int base_field_height = 9;

    Routine? move;
    Routine? shake;
    Sprite backdrop = null!;

    ViewCamera view => GameLoop.Current.camera;

    protected override void Awake()
    {
        main = this;
        var obj = new GameObject("Backdrop", transform);
        backdrop = obj.AddComponent(new Sprite { key = SpriteKeys.BoardBackdrop, sortingLayer = -1 });
        obj.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected internal override void Update()
    {
        bool board = Slot.folder != null;
        if (backdrop.gameObject.activeSelf != board) backdrop.gameObject.SetActive(board);
        if (!board) return;
        float height = view.orthographicSize * 2, width = height * Input.screenWidth / Input.screenHeight;
        backdrop.transform.localPosition = new Vector3(view.position, 0);
        backdrop.size = new Vector2(width, height) * 1.05f;
    }

    /// <summary>The view size (half the visible height) and centre that fit the base board into the board area.</summary>
    public (float size, Vector2 position) GetTarget()
    {
        float w = Input.screenWidth, h = Input.screenHeight;
        Vector2 area = FieldArea.size, screen = FieldArea.screen_size, offset = FieldArea.position;
        if (area.X <= 0 || area.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
        {
            // No board area on screen: the whole screen is the board's.
            area = screen = new Vector2(w, h);
            offset = Vector2.Zero;
        }
        float pitch = ProjectParameters.main.slot_offset;
        float s = MathF.Max(pitch * base_field_width * (screen.X / area.X) * 0.5f * h / w,
            pitch * base_field_height * (screen.Y / area.Y) * 0.5f);
        var centre = new Vector2(-2 * offset.X / screen.X * s * w / h, -2 * offset.Y / screen.Y * s);
        return (s, centre);
    }

    /// <summary>Frames the board at once.</summary>
    public void ShowField()
    {
        StopRoutine(move);
        (view.orthographicSize, view.position) = GetTarget();
    }

    /// <summary>Glides to the fitting frame at three times the distance per second (at least 3 units a second), in real time.</summary>
    public void Refit()
    {
        StopRoutine(move);
        move = StartRoutine(Moving());
    }

    IEnumerator Moving()
    {
        var (size, centre) = GetTarget();
        float sizeSpeed = MathF.Max(3f * MathF.Abs(size - view.orthographicSize), 3f);
        float moveSpeed = MathF.Max(3f * Vector2.Distance(centre, view.position), 3f);
        while (view.orthographicSize != size || view.position != centre)
        {
            float dt = Time.unscaledDeltaTime;
            view.orthographicSize = Utils.MoveTowards(view.orthographicSize, size, sizeSpeed * dt);
            var p = Utils.MoveTowards(new Vector3(view.position, 0), new Vector3(centre, 0), moveSpeed * dt);
            view.position = new Vector2(p.X, p.Y);
            yield return null;
        }
    }

    /// <summary>A short shake of the view, for a blast; the view ends where it was.</summary>
    public void ShakeCamera()
    {
        if (shake is { IsRunning: true }) return;
        shake = StartRoutine(Shaking(view.position));
    }

    IEnumerator Shaking(Vector2 rest)
    {
        const float duration = 0.1f, strength = 0.2f, vibrations = 10, randomness = 90;
        float angle = LocalRandom.Range(0f, 360f);
        for (float t = 0; t < duration; t += Time.unscaledDeltaTime)
        {
            // Each kick turns roughly back against the last one.
            angle += 180 + LocalRandom.Range(-randomness, randomness);
            float fade = 1 - t / duration;
            float phase = MathF.Abs(MathF.Sin(t / duration * vibrations * MathF.PI));
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
            view.position = rest + new Vector2(cos, sin) * (strength * fade * phase);
            yield return null;
        }
        view.position = rest;
    }
}
