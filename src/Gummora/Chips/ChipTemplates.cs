/*
 * Describes how special chips and blast effects are assembled, as templates that pair a name with
 * a function that fits out an object. All yields the coloured kinds for each entry of
 * Chip.chipTypes, then the uncoloured kinds, then the effects. Listing a template builds nothing;
 * the work happens when its function runs. The chip recipes go through the same steps: Look adds
 * the sprite, then come the clips, the kind's logic and the Chip with its colour id.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Chips;

/// <summary>
/// The content templates of the special chips and their effects. Looks are data (sprite keys,
/// layers, sizes in the object's own units before its scale); a coloured kind's sprite variant is
/// its colour id, so it keeps its colour's shape.
/// </summary>
public static class ChipTemplates
{
    public static IEnumerable<Template> All(ChipCatalog catalog)
    {
        var clips = catalog.clips;
        for (int id = 0; id < Chip.chipTypes.Length; id++)
        {
            // A copy for each pass, because the lambdas below run later. Capturing id itself would
            // leave them all reading its final value, chipTypes.Length.
            int colour = id;
            string name = Chip.chipTypes[id];
            yield return Coloured<SimpleBomb>("SimpleBomb" + name, SpriteKeys.ChipAreaBomb, colour, clips);
            yield return Ray("HLineBomb" + name, SpriteKeys.ChipHline, colour, clips, "HLineBomb", Side.Left, Side.Right);
            yield return Ray("VLineBomb" + name, SpriteKeys.ChipVline, colour, clips, "VLineBomb", Side.Top, Side.Bottom);
            yield return Ray("CrossBomb" + name, SpriteKeys.ChipCross, colour, clips, "CrossBomb", Side.Left, Side.Right, Side.Top, Side.Bottom);
            yield return new Template("ColorBomb" + name, o =>
            {
                Coloured<ColorBomb>(o, SpriteKeys.ChipColorBomb, colour, clips);
                // Set after the call above, which is what adds the ColorBomb. Chip.colors is
                // indexed by the same id as chipTypes, so the two must stay in step.
                o.GetComponent<ColorBomb>()!.color = Chip.colors[colour];
            });
            yield return new Template("Ladybird" + name, o => LadybirdObject(o, colour, clips));
            yield return new Template("BunnyChip" + name, o =>
            {
                // Written out instead of using Coloured, which fixes the size at 0.7.
                Look(o, SpriteKeys.ChipBunny, BoardLayers.Chips, 0.8f).variant = colour;
                Logic<BunnyChip>(o, colour, clips);
            });
        }
        yield return Plain<UltraColorBomb>("UltraColorBomb", SpriteKeys.ChipRainbow, 0.72f, clips);
        yield return Plain<SugarChip>("Sugar", SpriteKeys.ChipSugar, 1.4f, clips);
        yield return Plain<StoneChip>("Stone", SpriteKeys.ChipStone, 0.85f, clips);

        yield return new Template(TemplateNames.HLineEffect, o => o.AddComponent(new RayLook { sides = new[] { Side.Left, Side.Right } }));
        yield return new Template(TemplateNames.VLineEffect, o => o.AddComponent(new RayLook { sides = new[] { Side.Top, Side.Bottom } }));
        yield return Effect(TemplateNames.RLineEffect, SpriteKeys.FxArea, new Vector2(5 * 0.7f, 5 * 0.7f), 0.35f);
        yield return Effect(TemplateNames.RRLineMixEffect, SpriteKeys.FxDiamond, new Vector2(7 * 0.7f, 7 * 0.7f), 0.5f);
        // Works out at 15.4 units square with a clip of 0.55 s, well inside the 2 s of
        // Blast.effectLife.
        yield return Effect(TemplateNames.RVHLineMixEffect, SpriteKeys.FxBand, new Vector2(2 * 11 * 0.7f, 2 * 11 * 0.7f), 11 * 0.05f);
        // Works out at 12.6 units square and 0.45 s. The flag attaches BoardEffect in place of
        // EffectPlay.
        yield return Effect(TemplateNames.CrossMixEffect, SpriteKeys.FxStar, new Vector2(2 * 9 * 0.7f, 2 * 9 * 0.7f), 9 * 0.05f, destroyAtEnd: true);
        yield return Effect(TemplateNames.StoneBurst, SpriteKeys.FxRubble, new Vector2(1f, 1f), 0.4f);
        yield return new Template(TemplateNames.Lightning, o =>
        {
            o.AddComponent<ClipPlayer>().AddClip(Lightning.fadeClip, 0.15f);
            o.AddComponent<Lightning>();
        });
    }

    static Template Coloured<T>(string name, string key, int colour, IReadOnlyDictionary<string, float> clips) where T : Behaviour, new() =>
        new(name, o => Coloured<T>(o, key, colour, clips));

    /// <summary>
    /// Works on an object already made, so a template such as ColorBomb can call it and then set
    /// more fields.
    /// </summary>
    static void Coloured<T>(GameObject o, string key, int colour, IReadOnlyDictionary<string, float> clips) where T : Behaviour, new()
    {
        Look(o, key, BoardLayers.Chips, 0.7f).variant = colour;
        Logic<T>(o, colour, clips);
    }

    /// <summary>
    /// The three ray kinds share CrossBomb and differ only in type and sides. Logic cannot serve
    /// here, since it adds a component without setting its fields, so its order of steps is
    /// repeated.
    /// </summary>
    static Template Ray(string name, string key, int colour, IReadOnlyDictionary<string, float> clips, string type, params Side[] sides) =>
        new(name, o =>
        {
            Look(o, key, BoardLayers.Chips, 0.7f).variant = colour;
            o.AddComponent<ClipPlayer>().SetClips(clips);
            o.AddComponent(new CrossBomb { type = type, sides = sides });
            o.AddComponent<Chip>().id = colour;
        });

    /// <summary>
    /// For kinds without a colour: the Chip gets uncoloredId and the sprite's variant is left
    /// alone.
    /// </summary>
    static Template Plain<T>(string name, string key, float size, IReadOnlyDictionary<string, float> clips) where T : Behaviour, new() =>
        new(name, o =>
        {
            Look(o, key, BoardLayers.Chips, size);
            Logic<T>(o, Chip.uncoloredId, clips);
        });

    /// <summary>
    /// The id is written once AddComponent has returned, so code that runs during the attaching
    /// does not see the colour yet.
    /// </summary>
    static void Logic<T>(GameObject o, int colour, IReadOnlyDictionary<string, float> clips) where T : Behaviour, new()
    {
        o.AddComponent<ClipPlayer>().SetClips(clips);
        o.AddComponent<T>();
        o.AddComponent<Chip>().id = colour;
    }

    static void LadybirdObject(GameObject o, int colour, IReadOnlyDictionary<string, float> clips)
    {
        Look(o, SpriteKeys.ChipLadybird, BoardLayers.Chips, 0.75f).variant = colour;
        // The seed look is a hidden child, made before the Ladybird logic is attached and named by
        // the constant that class declares.
        var seed = new GameObject(Ladybird.seedLookName, o.transform);
        Look(seed, SpriteKeys.ChipLadybirdSeed, BoardLayers.Chips, 0.4f).order = 1;
        seed.SetActive(false);
        Logic<Ladybird>(o, colour, clips);
    }

    /// <summary>A blast's look: it plays one clip (the art grows with its progress) and stays until the bomb's timer takes it.</summary>
    static Template Effect(string name, string key, Vector2 size, float length, bool destroyAtEnd = false) =>
        new(name, o =>
        {
            o.AddComponent(new Sprite { key = key, sortingLayer = BoardLayers.Effects, size = size });
            var clip = o.AddComponent<ClipPlayer>();
            clip.AddClip(BoardEffect.clip, length);
            if (destroyAtEnd) o.AddComponent<BoardEffect>();
            else o.AddComponent<EffectPlay>();
        });

    /// <summary>
    /// Returns the sprite so that callers can set its variant or order.
    /// </summary>
    static Sprite Look(GameObject obj, string key, int layer, float size) =>
        obj.AddComponent(new Sprite { key = key, sortingLayer = layer, size = new Vector2(size, size) });
}
