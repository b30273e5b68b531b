/*
 * Lists the templates from which blocker objects are made, each a name with a function that
 * dresses an empty GameObject. Simple blockers go through Kind, which adds a sprite, a clip player
 * and the behaviour; candle, jelly, hand and jam have builders of their own because they need
 * child objects or variants. Look makes the sprites, and the clip lengths come from the catalogue.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>
/// The content templates of the blockers, layers, jam, lollipops and their bursts. Looks are data
/// (sprite keys, layers, sizes); sizes are in the object's own units before its tuning scale, so
/// each fills about one cell.
/// </summary>
public static class BlockerTemplates
{
    /// <summary>
    /// Must keep up with Biscuit.GetLevels, also 5: Biscuit shows one look per layer, so a deeper
    /// layer without a look would not be visible.
    /// </summary>
    public const int JellyLooks = 5;

    /// <summary>
    /// An iterator, so templates are made as the caller enumerates them, and the catalogue is read
    /// only when a template's function builds an object.
    /// </summary>
    public static IEnumerable<Template> All(BlockerCatalog catalog)
    {
        yield return Kind<Block>("Block", SpriteKeys.BlockerWafer, BoardLayers.SlotFront, 0.86f, catalog);
        yield return Kind<Bag>("Bag", SpriteKeys.BlockerBag, BoardLayers.SlotFront, 1.15f, catalog);
        yield return Kind<KeyBox>("KeyBox", SpriteKeys.BlockerKeybox, BoardLayers.SlotFront, 0.95f, catalog);
        yield return Kind<Chocolate>("Chocolate", SpriteKeys.BlockerChocolate, BoardLayers.SlotFront, 0.6f, catalog);
        yield return Kind<Weed>(TemplateNames.Weed, SpriteKeys.BlockerWeed, BoardLayers.SlotFront, 0.7f, catalog);
        yield return Kind<Thorn>("Thorn", SpriteKeys.BlockerThorn, BoardLayers.SlotFront, 0.86f, catalog);
        yield return new Template("Candle", o => Candle(o, catalog));
        yield return new Template("Biscuit", Jelly);
        // Order 5 comes just after the jelly's 0 to 4 on the same sorting layer.
        yield return Kind<Glass>(TemplateNames.Glass, SpriteKeys.LayerGlass, BoardLayers.Biscuit, 0.7f, catalog, order: 5);
        // Both jams share one sprite key and the clips listed under "Jam"; only the variant, 0 or
        // 1, tells them apart.
        yield return new Template(BlockerKinds.JamA, o => JamObject(o, 0, catalog));
        yield return new Template(BlockerKinds.JamB, o => JamObject(o, 1, catalog));
        yield return new Template(TemplateNames.Lollipop, o =>
        {
            Look(o, SpriteKeys.BlockerLollipop, BoardLayers.Effects, 1.1f);
            o.AddComponent<ClipPlayer>().SetClips(catalog.ClipsOf("Lollipop"));
        });
        yield return new Template(TemplateNames.MoxosHand, o => Hand(o, catalog));
        yield return Burst(TemplateNames.WaferBurst, 0, catalog);
        yield return Burst(TemplateNames.JellyBurstLight, 1, catalog);
        yield return Burst(TemplateNames.JellyBurstDark, 2, catalog);
        yield return Burst(TemplateNames.IceBurst, 3, catalog);
    }

    /// <summary>
    /// The name serves both as template name and as the key for the clips, so renaming a template
    /// also means renaming its entry in blockers.json.
    /// </summary>
    static Template Kind<T>(string name, string key, int layer, float size, BlockerCatalog catalog, int order = 0) where T : Behaviour, new() =>
        new(name, o =>
        {
            Look(o, key, layer, size).order = order;
            // Sprite and clip player go on before the behaviour, because an Awake such as Block's
            // fetches both with GetComponent.
            o.AddComponent<ClipPlayer>().SetClips(catalog.ClipsOf(name));
            o.AddComponent<T>();
        });

    static void Candle(GameObject obj, BlockerCatalog catalog)
    {
        Look(obj, SpriteKeys.BlockerCandle, BoardLayers.SlotFront, 1.05f);
        // The flame is a child with its own sprite and clip player, so the "Candle" clips belong
        // to the flame and not to the candle's body.
        var fire = new GameObject("CandleFire", obj.transform);
        fire.transform.localPosition = new Vector3(0, 0.42f, 0);
        Look(fire, SpriteKeys.BlockerFlame, BoardLayers.SlotFront, 0.45f).order = 1;
        fire.AddComponent<ClipPlayer>().SetClips(catalog.ClipsOf("Candle"));
        // The flame is assigned before the component is added, so Candle has it from the start.
        obj.AddComponent(new Candle { candleFire = fire });
    }

    static void Jelly(GameObject obj)
    {
        // Filled before it is added to the object, so the list of looks is complete when
        // Biscuit.Start shows them. At level 3 the objects Level1 to Level3 are active, with
        // variants and orders 0 to 2.
        var jelly = new Biscuit();
        for (int i = 0; i < JellyLooks; i++)
        {
            var layer = new GameObject("Level" + (i + 1), obj.transform);
            var look = Look(layer, SpriteKeys.LayerJelly, BoardLayers.Biscuit, 0.86f);
            look.variant = i;
            look.order = i;
            jelly.sprs.Add(layer);
        }
        obj.AddComponent(jelly);
    }

    /// <summary>The duel opponent's hand, hidden until it points at the chip it drags.</summary>
    static void Hand(GameObject obj, BlockerCatalog catalog)
    {
        var hand = new GameObject("Hand", obj.transform);
        Look(hand, SpriteKeys.FxMoxosHand, BoardLayers.UI, 1.2f);
        hand.AddComponent<ClipPlayer>().SetClips(catalog.ClipsOf("MoxosHand"));
        obj.AddComponent(new Session.MoxosHand { hand = hand });
    }

    static void JamObject(GameObject obj, int side, BlockerCatalog catalog)
    {
        var look = Look(obj, SpriteKeys.LayerJam, BoardLayers.Slot, 2.7f);
        look.variant = side;
        look.order = 1;
        obj.AddComponent<ClipPlayer>().SetClips(catalog.ClipsOf("Jam"));
        obj.AddComponent<Jam>();
    }

    /// <summary>
    /// All bursts share one sprite key and differ by variant; variant 3, the ice burst, is drawn at
    /// 3.2 instead of 2.
    /// </summary>
    static Template Burst(string name, int variant, BlockerCatalog catalog) => new(name, o =>
    {
        Look(o, SpriteKeys.FxBlockerBurst, BoardLayers.Effects, variant == 3 ? 3.2f : 2f).variant = variant;
        var clips = o.AddComponent<ClipPlayer>();
        // Falls back to 0.4 seconds when the catalogue has no "Burst" kind or no "burst" clip in
        // it, so a burst has a length either way.
        clips.AddClip(BoardEffect.clip, catalog.ClipsOf("Burst").GetValueOrDefault("burst", 0.4f));
        o.AddComponent<BoardEffect>();
    });

    /// <summary>
    /// Returns the sprite it added, so callers can set variant and order on it; the size is square.
    /// </summary>
    static Sprite Look(GameObject obj, string key, int layer, float size) =>
        obj.AddComponent(new Sprite { key = key, sortingLayer = layer, size = new Vector2(size, size) });
}
