using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Blockers;

/// <summary>Sounds, bursts and clip waits the blockers share.</summary>
public static class BlockerFx
{
    public static void Shot(string sound) => AudioAssistant.main?.Shot(sound);

    /// <summary>A burst effect by template name at a world position; a missing template shows nothing.</summary>
    public static void Bubbling(string name, Vector3 position, float scale = 1f)
    {
        var content = ContentAssistant.main;
        if (content?.GetPrefab(name) == null) return;
        var obj = content.GetItem(name, position);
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
}
