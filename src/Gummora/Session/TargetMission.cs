using System.Numerics;
using Gummora.Engine;

namespace Gummora.Session;

/// <summary>
/// One goal item of the level's goal panel. Each registers its screen anchor under its object
/// name, so that collected chips can fly to the matching item ("Target" + colour name, "TargetBoss").
/// </summary>
public class TargetMission : Behaviour
{
    /// <summary>The registered goal items by object name.</summary>
    public static readonly Dictionary<string, Transform> targets = new();

    protected override void OnEnable() => targets[name] = transform;

    protected override void OnDestroy()
    {
        if (targets.GetValueOrDefault(name) == transform) targets.Remove(name);
    }

    /// <summary>The goal item for a key such as "Red" or "Boss", or none.</summary>
    public static Transform? GetTargetItem(string name) =>
        targets.TryGetValue("Target" + name, out var item) && item.gameObject.alive && item.gameObject.activeInHierarchy ? item : null;

    /// <summary>Where an item stands in the world: a screen item is seen through the game camera.</summary>
    public static Vector3 WorldPosition(Transform item)
    {
        if (item.gameObject.GetComponent<UiRect>() is not { } rect) return item.position;
        var loop = GameLoop.Current;
        int w = loop.input.screenWidth, h = loop.input.screenHeight;
        var r = rect.GetScreenRect(w, h);
        return loop.camera.ScreenToWorld(new Vector2(r.X + r.Z / 2, r.Y + r.W / 2), w, h);
    }
}
