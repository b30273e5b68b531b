using System.Numerics;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Session;

/// <summary>The content templates of the session: the selection marker the input controller shows on the board.</summary>
public static class SessionTemplates
{
    public static IEnumerable<Template> All()
    {
        yield return new Template(TemplateNames.GameCursor, Cursor);
    }

    /// <summary>The selection marker: a ring a little larger than a cell, over the chips.</summary>
    static void Cursor(GameObject obj)
    {
        float pitch = ProjectParameters.main.slot_offset;
        obj.AddComponent(new Sprite { key = SpriteKeys.BoardCursor, sortingLayer = BoardLayers.Chips, size = new Vector2(pitch, pitch) * 1.05f });
        obj.AddComponent<GameCursor>();
    }
}
