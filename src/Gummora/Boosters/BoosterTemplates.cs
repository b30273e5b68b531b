/*
 * Builds the templates from which the booster objects are made, all fed by one loaded
 * BoosterConfig. All yields one template per logic class, then those of the bar, the screen and
 * the shop. The generic Logic helper makes the logic and a hidden character, and a small callback
 * stores that character in whichever field the class uses.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell.Map;
using Gummora.Shell.Screens;

namespace Gummora.Boosters;

/// <summary>The boosters' content templates: each logic object with its character, the board page's bar, the booster pages and the map's shop.</summary>
public static class BoosterTemplates
{
    public const string Bar = "BoosterBar";
    public const string Screen = "BoosterScreen";
    public const string Shop = "BoosterShop";

    /// <summary>The characters' drawings, by variant.</summary>
    public static readonly string[] characters = ["hammer", "finger", "hbomb", "vbomb", "candypack", "shaker", "hand"];

    /// <summary>
    /// An unknown id gives -1 from IndexOf, raised to 0, so it shows the hammer; "shaker" gives 5.
    /// </summary>
    public static int Variant(string id) => Math.Max(0, Array.IndexOf(characters, id));

    public static IEnumerable<Template> All(BoosterConfig config)
    {
        // These names must match BoosterConfig.logics, since the bar's entries are checked against
        // that list.
        yield return Logic<BoosterCut>("BoosterCut", config, (l, c) => l.character = c);
        yield return Logic<BoosterFinger>("BoosterFinger", config, (l, c) => l.character = c);
        yield return Logic<BoosterHLine>("BoosterHLine", config, (l, c) => l.character = c);
        yield return Logic<BoosterVLine>("BoosterVLine", config, (l, c) => l.character = c);
        yield return Logic<BoosterCandyPack>("BoosterCandyPack", config, (l, c) => l.character = c);
        yield return Logic<BoosterShake>("BoosterShake", config, (l, c) => l.shaker = c);
        yield return Logic<BoosterSwitch>("BoosterSwitch", config, (l, c) => l.hand = c);
        yield return new Template(Bar, o => BoosterBar.Build(o, config));
        yield return new Template(Screen, BoosterScreen.Build);
        yield return new Template(Shop, o => BoosterShop.Build(o, config));
    }

    /// <summary>A logic object holding its character: a drawing over the board with the booster's clips.</summary>
    static Template Logic<T>(string name, BoosterConfig config, Action<T, GameObject> hold) where T : IBoosterLogic, new() => new(name, obj =>
    {
        // This body runs for each object built, so no two share a logic or a character.
        var logic = new T();
        var character = new GameObject("Character", obj.transform);
        character.AddComponent(new Sprite
        {
            key = SpriteKeys.BoosterCharacter,
            variant = Variant(logic.itemId),
            sortingLayer = BoardLayers.UI,
            size = new Vector2(2.4f, 2.4f),
        });
        // Each character gets the whole clip table; its logic picks a clip by name.
        character.AddComponent<ClipPlayer>().SetClips(config.clips);
        character.SetActive(false);
        // The character is handed over before the component is added, so the logic already holds
        // it when its routine starts.
        hold(logic, character);
        obj.AddComponent(logic);
    });
}
