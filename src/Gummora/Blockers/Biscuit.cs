using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>Jelly under a chip, 1..5 layers deep: every hit takes one layer. It gives no points.</summary>
public sealed class Biscuit : IBiscuit
{
    /// <summary>One look per layer; the first <see cref="IBiscuit.level"/> are shown.</summary>
    public readonly List<GameObject> sprs = new();

    public override int GetLevels() => 5;

    protected override void Start() => Show();

    public override void Crush()
    {
        BlockerFx.Shot(Sounds.JellyCrush);
        BlockerFx.Bubbling(level == 1 ? TemplateNames.JellyBurstLight : TemplateNames.JellyBurstDark, transform.position);
        if (level <= 1)
        {
            if (slot != null && slot.biscuit == this) slot.biscuit = null;
            GameObject.Destroy(gameObject);
            return;
        }
        level--;
        Show();
    }

    void Show()
    {
        for (int i = 0; i < sprs.Count; i++) sprs[i].SetActive(i < level);
    }
}
