using System.Collections;
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Board;

public partial class Chip
{
    /// <summary>
    /// The chip's own motion, one step a frame: it moves toward the centre of its cell, faster
    /// every frame up to the top speed, and at the centre asks its cell to hand it on. A chip
    /// falling through empty cells is handed on at each centre without stopping; it lands (busy
    /// cleared, a movement number taken, "ChipDrop") only where it cannot go on.
    /// </summary>
    IEnumerator Physics()
    {
        while (true)
        {
            float dt = Time.smoothDeltaTime;
            if (velocity > 0) velocity -= velocity * MathF.Min(1f, 3f * dt);
            if (!(BoardSeams.session?.isPlaying ?? false) || busy || destroying)
            {
                yield return null;
                continue;
            }
            if (slot == null)
            {
                // Detached from its cell (another chip took its place): it goes.
                DestroyChip();
                yield break;
            }
            if (transform.localPosition != Vector3.Zero)
            {
                // Move steps follow each other frame after frame, with no idle step between them.
                while (MoveStep()) yield return null;
            }
            if (!AtRest())
            {
                yield return null;
                continue;
            }
            // At rest nothing but the slowing down happens until the chip gets a new cell or is
            // moved, so the routine sleeps and catches up on the slowing when it wakes.
            long since = Time.frameCount;
            yield return WaitForWake.instance;
            CatchUpSlowing(since);
        }
    }

    bool AtRest() => (BoardSeams.session?.isPlaying ?? false) && !busy && !destroying && slot != null
        && transform.localPosition == Vector3.Zero;

    /// <summary>The slowing of the frames slept through (after <paramref name="since"/>, before this one), frame by frame.</summary>
    void CatchUpSlowing(long since)
    {
        var clock = Time;
        long now = clock.frameCount;
        long from = Math.Max(since + 1, now - GameTime.historyLength + 1);
        float v = velocity;
        for (long f = from; f < now && v > 0; f++)
            v -= v * MathF.Min(1f, 3f * clock.SmoothDeltaTimeOf(f));
        velocity = v;
    }

    /// <summary>One frame of falling; false once the chip has landed or stopped moving by itself.</summary>
    bool MoveStep()
    {
        busy = false; // the previous step's hold ends; this step takes it again at once
        if (!dropping)
        {
            dropping = true;
            OnDrop();
        }
        busy = true;
        if (destroying) return false; // the destruction routine holds it now
        if (slot == null)
        {
            busy = false;
            return false;
        }

        var tuning = ProjectParameters.main;
        float dt = Time.smoothDeltaTime;
        velocity = MathF.Min(velocity + tuning.chip_acceleration * dt, tuning.chip_max_velocity);
        // Where the chip was, kept as its local place and parent: the world place is worked out only
        // if the chip is handed on, where it comes out exactly as reading it here would.
        var local = transform.localPosition;
        var before = local;
        var beforeParent = transform.parent;
        float step = velocity * dt;
        if (MathF.Abs(local.X) < step) local.X = 0;
        if (MathF.Abs(local.Y) < step) local.Y = 0;
        transform.localPosition = local;

        if (local.Length() < 2f * dt)
        {
            var here = slot;
            here.slotGravity.GravityReaction();
            if (slot == here && transform.localPosition == Vector3.Zero)
            {
                busy = false;
                dropping = false;
                movementID = BoardSeams.session?.GetMovementID() ?? 0;
                velocity *= 0.5f;
                OnHit();
                return false;
            }
            // Handed on to the next cell: undo the snap and keep going at full speed.
            if (slot != here)
            {
                lastPosition = beforeParent == null ? before : beforeParent.TransformPoint(before);
                transform.position = lastPosition;
            }
        }

        local = transform.localPosition;
        var direction = new Vector3(-MathF.Sign(local.X), -MathF.Sign(local.Y), 0);
        if (direction != Vector3.Zero) transform.localPosition = local + Vector3.Normalize(direction) * (velocity * dt);
        return true;
    }
}
