using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>Sounds, bursts and clip waits the blockers share.</summary>
public static class BlockerFx
{
    public static void Shot(string sound) => BoardSeams.playSound(sound);

    /// <summary>A burst effect by template name at a world position; a missing template shows nothing.</summary>
    public static void Bubbling(string name, Vector3 position, float scale = 1f)
    {
        var obj = BoardSeams.newObject(name, position);
        if (obj == null) return;
        obj.transform.SetParent(Slot.folder, true);
        obj.transform.localScale = Vector3.One * scale * FieldAssistant.CellScale;
    }

    /// <summary>Plays a clip and waits for it; without the clip it waits one frame.</summary>
    public static IEnumerator PlayAndWait(ClipPlayer? player, string clip)
    {
        if (player == null || !player.Play(clip))
        {
            yield return null;
            yield break;
        }
        while (player.IsPlaying(clip)) yield return null;
    }

    /// <summary>Shows a sprite's look by index (its variant).</summary>
    public static void Look(Sprite? sprite, int index)
    {
        if (sprite != null) sprite.variant = index;
    }

    /// <summary>
    /// The growth check after a move: unless one of the kind was hit during it (the hit moved the
    /// mark to the move itself), the seeds are the moves since the mark and the mark comes up to now.
    /// </summary>
    public static void Reseed(ref int mark, ref int seed, int swapEvent)
    {
        if (mark < swapEvent)
        {
            seed = swapEvent - mark;
            mark = swapEvent;
        }
    }

    /// <summary>
    /// Spreads a kind over candidate cells (a cell once per neighbour that offers it): while seeds
    /// are left, a random cell still free takes a new piece. Returns the seeds left.
    /// </summary>
    public static int GrowInto(List<Slot> candidates, int seed, Func<Slot, bool> free, Func<Slot, bool> grow)
    {
        while (seed > 0 && candidates.Count > 0)
        {
            var open = candidates.Where(free).Distinct().ToList();
            if (open.Count == 0) break;
            var cell = open[GameRandom.Shared.Range(0, open.Count)];
            candidates.Remove(cell);
            if (!grow(cell)) break;
            seed--;
        }
        return seed;
    }

    /// <summary>A new piece of a kind on a cell, at the kind's world scale, playing its "grow" clip; none without its template.</summary>
    public static T? NewOnCell<T>(string key, string name, Slot cell, float scale, string sound) where T : Behaviour
    {
        var piece = BoardSeams.NewObject<T>(key, cell.transform.position);
        if (piece == null) return null;
        piece.gameObject.name = name;
        piece.transform.localScale = Vector3.One * scale;
        piece.transform.SetParent(cell.transform, true);
        Shot(sound);
        piece.gameObject.GetComponent<ClipPlayer>()?.Play("grow");
        return piece;
    }
}
