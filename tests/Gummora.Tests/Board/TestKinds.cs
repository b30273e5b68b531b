using System.Collections;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Tests.Board;

/// <summary>A blocker whose answers a test sets; it counts the hits it takes.</summary>
public sealed class TestBlock : IBlock
{
    public string kindName = "TestBlock";
    public bool containsChip;
    public bool hitByNeighbours = true;
    public bool removable = true;
    public readonly List<bool> hits = new();
    public int initialized;

    public override string kind => kindName;
    public override void BlockCrush(bool force) => hits.Add(force);
    public override bool CanBeCrushedByNearSlot() => hitByNeighbours;
    public override bool CanItContainChip() => containsChip;
    public override bool CanRemoveBy() => removable;
    public override void Initialize() => initialized++;
}

/// <summary>An under-chip layer of a given kind name ("Biscuit", "Glass") that counts its hits.</summary>
public sealed class TestLayer : IBiscuit
{
    public string kindName = "Biscuit";
    public int crushes;

    public override string kind => kindName;
    public override void Crush() => crushes++;
}

/// <summary>A chip kind standing in for kinds still to be built (bombs, stones): it just leaves when destroyed.</summary>
public sealed class TestKind : Behaviour, IChipLogic
{
    public string type = "TestKind";
    public bool matchable = true;
    public bool bombBreaker = true;

    protected override void Awake() => gameObject.GetComponent<Chip>()?.SetLogic(this);

    public IEnumerator Destroying()
    {
        gameObject.GetComponent<Chip>()!.ParentRemove();
        yield break;
    }

    public string GetChipType() => type;
    public List<Chip> GetDangeredChips(List<Chip> stack)
    {
        stack.Add(gameObject.GetComponent<Chip>()!);
        return stack;
    }
    public bool IsMatchable() => matchable;
    public bool IsBombBreaker() => bombBreaker;
    public int GetPotencial() => 5;

    public static IEnumerable<Template> Templates()
    {
        yield return new Template(BoardPicture.BlockKind, o => o.AddComponent<TestBlock>());
        yield return new Template("Biscuit", o => o.AddComponent(new TestLayer { kindName = "Biscuit" }));
        yield return new Template("Glass", o => o.AddComponent(new TestLayer { kindName = "Glass" }));
        yield return new Template("Jam A", o => o.AddComponent<Jam>());
        yield return new Template("Jam B", o => o.AddComponent<Jam>());
    }
}
