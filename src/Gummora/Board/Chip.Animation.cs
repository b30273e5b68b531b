using System.Collections;
using Gummora.Engine;

namespace Gummora.Board;

public partial class Chip
{
    public const string ani_drop = "drop";
    public const string ani_hint = "hint";
    public const string ani_basic = "basic";
    public const string ani_basic2 = "basic2";
    public const string ani_death = "death";
    public const string ani_collect = "collect";
    public const string ani_wing = "wing_jump";
    public const string ani_hit = "hit";
    public const string ani_awake = "produce";

    /// <summary>The chip's clips; the renderer animates from it.</summary>
    public ClipPlayer? anim;

    /// <summary>Which clips are playing, as the rules see them; sized with the chip, so a first idle look allocates nothing.</summary>
    readonly Dictionary<string, bool> clipPlaying = new(4);
    public string? current_clip;

    /// <summary>Plays a clip; a looping clip stays marked playing, another only until it ends. Unknown clips are ignored.</summary>
    public void Play(string clip, bool loop = false)
    {
        if (anim == null || !anim.HasClip(clip)) return;
        current_clip = clip;
        clipPlaying[clip] = false;
        // One handler, made with the chip, so an idle look allocates nothing.
        clipCompleted ??= OnClipCompleted;
        anim.completed -= clipCompleted;
        anim.completed += clipCompleted;
        anim.Play(clip, loop);
        // A clip of length 0 completes inside Play; only a clip still running is marked.
        if (anim.IsPlaying(clip)) clipPlaying[clip] = true;
    }

    Action<string>? clipCompleted;

    void MakeClipHandler() => clipCompleted = OnClipCompleted;

    void OnClipCompleted(string clip) => clipPlaying[clip] = false;

    public bool IsPlaying(string clip) => clipPlaying.GetValueOrDefault(clip);

    public bool IsPlaying() => current_clip != null && IsPlaying(current_clip);

    /// <summary>Back to the resting look.</summary>
    public void Stop()
    {
        if (current_clip != null) clipPlaying[current_clip] = false;
        current_clip = ani_basic;
        anim?.Stop();
    }

    /// <summary>Shows the hint on this chip until the board changes (the session's event counter moves on).</summary>
    public IEnumerator Flashing(int eventCount)
    {
        var sprite = gameObject.GetComponent<Sprite>();
        int layer = sprite?.sortingLayer ?? BoardLayers.Chips, order = sprite?.order ?? 0;
        Play(ani_hint, true);
        SetSortingLayer("Chips", 20);
        while (BoardSeams.session != null && BoardSeams.session.eventCount == eventCount) yield return null;
        Stop();
        if (sprite != null)
        {
            sprite.sortingLayer = layer;
            sprite.order = order;
        }
    }

    /// <summary>A fall starts.</summary>
    public void OnDrop() => Play(ani_drop);

    /// <summary>A fall ends; a chip that entered through a generator is whole from here on.</summary>
    public void OnHit()
    {
        SetMask(null);
        BoardSeams.playSound(Sounds.ChipDrop);
    }

    /// <summary>Cuts the chip's pictures off past an edge (or shows them whole again with none).</summary>
    public void SetMask(WorldMask? mask) => SetMask(gameObject, mask);

    // Every sprite of the object and those under it, walked by index: every landing asks, and a collected list would be garbage each time.
    static void SetMask(GameObject obj, WorldMask? mask)
    {
        var parts = obj.Components;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is Sprite { destroyed: false } sprite) sprite.mask = mask;
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++) SetMask(children[i].gameObject, mask);
    }

    public void SetSortingLayer(string layer, int order) => BoardLayers.Apply(gameObject, layer, order);
}
