using Gummora.Engine;

namespace Gummora.Session;

/// <summary>The boss character of the boss goal: it flinches whenever a boss-coloured chip reaches it.</summary>
public sealed class BossAI : Behaviour
{
    /// <summary>The character's animation.</summary>
    public ClipPlayer? skeleton;
    public string animationName = "hit";

    protected override void Awake() => skeleton ??= gameObject.GetComponent<ClipPlayer>();

    /// <summary>Plays the hit animation once; an animation the character lacks is ignored.</summary>
    public void OnHit()
    {
        if (skeleton != null && skeleton.HasClip(animationName)) skeleton.Play(animationName);
    }

    /// <summary>The boss of a goal item: on the item itself or on one of its parents.</summary>
    public static BossAI? Of(Transform? item)
    {
        for (var t = item; t != null; t = t.parent)
            if (t.gameObject.GetComponent<BossAI>() is { } boss) return boss;
        return null;
    }
}
