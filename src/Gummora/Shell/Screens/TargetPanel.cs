using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell.Conditions;

namespace Gummora.Shell.Screens;

/// <summary>
/// A row of goal items: one for every goal a level can have, of which it shows the level's goals,
/// centred, whenever it appears and whenever a new level starts.
/// </summary>
public sealed class TargetPanel : Behaviour
{
    public readonly List<TargetMission> items = new();
    public float spacing = 120;

    /// <summary>The items stand in a column rather than a row.</summary>
    public bool vertical;
    int startCount = -1;

    /// <summary>Goals with an icon of their own; colour goals come first, one item per chip colour.</summary>
    public static readonly FieldTarget[] others =
    {
        FieldTarget.Biscuit, FieldTarget.Block, FieldTarget.SugarDrop, FieldTarget.Jam, FieldTarget.Chocolate, FieldTarget.Stone,
        FieldTarget.Boss, FieldTarget.Bunny, FieldTarget.Candle, FieldTarget.Bag, FieldTarget.Weed, FieldTarget.Lollipop, FieldTarget.Glass,
    };

    /// <summary>Builds the panel's items under a parent; with <paramref name="anchor"/> collectibles fly to them.</summary>
    public static TargetPanel Build(Transform parent, string prefix, bool anchor, float itemSize, TargetUI kind, bool vertical = false)
    {
        var row = UiFactory.Rect(prefix + "Row", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, itemSize));
        // Before the panel, so the items are all shown again for the level before it lays them out.
        row.AddComponent(new TargetsEnableChilds { target = kind });
        var panel = row.AddComponent(new TargetPanel { spacing = itemSize * 1.25f, vertical = vertical });
        for (int id = 0; id < Board.Chip.chipTypes.Length; id++)
            panel.items.Add(Item(row.transform, prefix + Board.Chip.chipTypes[id], FieldTarget.Color, id, SpriteKeys.GoalChip, itemSize, anchor));
        foreach (var flag in others) panel.items.Add(Item(row.transform, prefix + flag, flag, -1, SpriteKeys.Goal(flag.ToString()), itemSize, anchor));
        panel.items.Add(Item(row.transform, prefix + "Score", FieldTarget.Score, -1, SpriteKeys.GoalScore, itemSize, anchor));
        return panel;
    }

    static TargetMission Item(Transform parent, string name, FieldTarget flag, int colour, string icon, float size, bool anchor)
    {
        var obj = UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var picture = UiFactory.Picture("Icon", obj.transform, icon, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(size * 0.78f, size * 0.78f));
        picture.variant = colour;
        bool score = flag == FieldTarget.Score;
        var label = UiFactory.Text("Count", obj.transform, "", new Vector2(score ? 0.5f : 0.8f, score ? 1.0f : 0.85f), Vector2.Zero, size * (score ? 0.3f : 0.36f), Rgba.white);
        label.gameObject.GetComponent<UiRect>()!.size = new Vector2(size * (score ? 2.2f : 1f), size * 0.45f);
        label.outline = Rgba.FromHex(0x5B2A86);
        var check = UiFactory.Picture("Check", obj.transform, SpriteKeys.UiCheck, new Vector2(0.8f, 0.85f), Vector2.Zero, new Vector2(size * 0.42f, size * 0.42f)).gameObject;
        check.SetActive(false);
        var mission = obj.AddComponent(new TargetMission { target = flag, colorId = colour, label = label, check = check, anchor = anchor });
        obj.SetActive(false);
        return mission;
    }

    protected override void OnEnable() => Layout();

    protected internal override void Update()
    {
        if ((SessionAssistant.main?.startCount ?? -1) != startCount) Layout();
    }

    void Layout()
    {
        startCount = SessionAssistant.main?.startCount ?? -1;
        var shown = items.Where(i => i.IsShown()).ToList();
        foreach (var item in items) item.gameObject.SetActive(false);
        float x = -(shown.Count - 1) * spacing / 2;
        foreach (var item in shown)
        {
            item.gameObject.GetComponent<UiRect>()!.offset = vertical ? new Vector2(0, x) : new Vector2(x, 0);
            item.gameObject.SetActive(true);
            x += spacing;
        }
    }
}
