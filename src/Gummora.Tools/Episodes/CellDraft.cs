using System.Text.Json.Nodes;
using Gummora.Blockers;

namespace Gummora.Tools.Episodes;

/// <summary>One cell of a level source as its pictures describe it, written out in a fixed key order.</summary>
public sealed class CellDraft(int x, int y, bool generator)
{
    public readonly int x = x;
    public readonly int y = y;
    public readonly bool generator = generator;
    public string gravity = "";
    public string teleport = "";
    public string? chip; // null: the default for the cell
    public int color;
    public string block = "";
    public int blockLevel;
    public int jelly;
    public int glass;
    public string jam = "";
    public string tags = "";

    public JsonObject ToJson()
    {
        var o = new JsonObject { ["x"] = x, ["y"] = y };
        if (generator) o["generator"] = true;
        if (gravity.Length > 0) o["gravity"] = gravity;
        if (teleport.Length > 0) o["teleport"] = teleport;
        // Without a chip of its own a cell starts with a simple chip, unless its block holds none.
        string start = chip ?? (BlockerKinds.HoldsChip(block) ? "SimpleChip" : "");
        if (start.Length > 0) o["chip"] = start;
        if (color > 0) o["color_id"] = color;
        if (block.Length > 0) o["block"] = block;
        if (blockLevel > 0) o["block_level"] = blockLevel;
        if (jelly > 0) o["biscuit"] = jelly;
        if (glass > 0) o["glass_level"] = glass;
        if (jam.Length > 0) o["jam"] = jam;
        if (tags.Length > 0) o["tags"] = tags;
        return o;
    }
}
