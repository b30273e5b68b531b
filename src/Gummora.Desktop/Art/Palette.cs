/*
 * Holds the colours as static fields, built once through Paint.Hex when the type is first used and
 * fixed from then on. Drawings take them by name, or by index from the arrays, and derive shades
 * and opacities through Paint and the ArtContext. Initialisers run from top to bottom, so an array
 * that lists named colours has to stand below them; above them it would copy blank, fully
 * transparent values.
 */
using System.Collections.Immutable;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// Every colour the art draws with, by name. A colour two drawings share is one entry here, so a
/// change of tone reaches all of them; the drawings fade or tint these and never spell a colour.
/// </summary>
public static class Palette
{
    // The six candies, by chip colour id; the board, the logo, goals and the advert all draw them.
    public static readonly Color candyRed = Paint.Hex(0xFF4D6D);
    /// <summary>
    /// Hex reads red, green and blue from the top byte down: 0xFF9F1C becomes 255, 159 and 28, with
    /// alpha 255 by default.
    /// </summary>
    public static readonly Color candyOrange = Paint.Hex(0xFF9F1C);
    public static readonly Color candyYellow = Paint.Hex(0xFFD23F);
    public static readonly Color candyGreen = Paint.Hex(0x3DBE5A);
    public static readonly Color candyBlue = Paint.Hex(0x3A86FF);
    public static readonly Color candyPurple = Paint.Hex(0x9B5DE5);
    /// <summary>
    /// The position is the colour's id, so reordering recolours whatever picks by index. MapArt
    /// takes a remainder by a fixed 6 for its sprinkles and sweets: with fewer entries that would
    /// fail, and entries past the sixth would not be picked there.
    /// </summary>
    public static readonly ImmutableArray<Color> candies =
        [candyRed, candyOrange, candyYellow, candyGreen, candyBlue, candyPurple];

    // Plain tones shared across the game.
    public static readonly Color white = Paint.Hex(0xFFFFFF);
    public static readonly Color black = Paint.Hex(0x000000);
    public static readonly Color cream = Paint.Hex(0xFFF1F6);
    /// <summary>
    /// Colours the map pin's head and, at alpha 170, the dots along the road.
    /// </summary>
    public static readonly Color bubblegum = Paint.Hex(0xFF5C8A);
    public static readonly Color berryDark = Paint.Hex(0x7A1747);
    public static readonly Color sparkGold = Paint.Hex(0xFFE27A);
    public static readonly Color goldDark = Paint.Hex(0xB8860B);
    /// <summary>
    /// The map's soft shadows are this colour at low alpha, 40 under the road up to 90 under a
    /// level button, so a new tone here shifts them along with the lock's keyhole.
    /// </summary>
    public static readonly Color outlinePlum = Paint.Hex(0x3B1240);
    public static readonly Color deepViolet = Paint.Hex(0x3B1F5C);
    /// <summary>
    /// The upper end of the map shelf's gradient, which runs down into deepViolet; the two need to
    /// stay apart for the shading to show.
    /// </summary>
    public static readonly Color violet = Paint.Hex(0x7A3FB8);
    public static readonly Color duskPurple = Paint.Hex(0x5B2A86);
    public static readonly Color nightPurple = Paint.Hex(0x1A0826);
    public static readonly Color cyan = Paint.Hex(0x4CC9F0);

    /// <summary>Behind everything: the window's clear colour, also the bunny's eyes.</summary>
    public static readonly Color windowPlum = Paint.Hex(0x2B1640);

    // The title page's sky and its bubbles (with cyan and white).
    public static readonly Color titlePink = Paint.Hex(0xFF8FC7);
    public static readonly Color bubbleYellow = Paint.Hex(0xFFD166);
    public static readonly Color bubbleMint = Paint.Hex(0x06D6A0);
    public static readonly Color bubbleMagenta = Paint.Hex(0xF72585);
    /// <summary>
    /// Borrows cyan and white from the plain tones above, so a change to either reaches the bubbles
    /// too.
    /// </summary>
    public static readonly ImmutableArray<Color> titleBubbles = [bubbleYellow, bubbleMint, cyan, bubbleMagenta, white];

    // The loading page and the level map.
    public static readonly Color loadingRaspberry = Paint.Hex(0xD9488F);
    public static readonly Color mapSky = Paint.Hex(0x7FC8F8);
    public static readonly Color mapHaze = Paint.Hex(0xC9F2E4);
    public static readonly Color hillLight = Paint.Hex(0x6CCB8F);
    public static readonly Color hillMid = Paint.Hex(0x4FB477);
    public static readonly Color hillDark = Paint.Hex(0x3A9D64);

    // The level map's lands (one per stage, in turn), its road and its level buttons.
    public static readonly ImmutableArray<Color> mapLands =
        [Paint.Hex(0xC6F1D6), Paint.Hex(0xFFE0C2), Paint.Hex(0xE5D6FA), Paint.Hex(0xFFF3BF), Paint.Hex(0xFFD3E6)];
    public static readonly Color roadCream = Paint.Hex(0xFFF8EC);
    /// <summary>
    /// Seen only as the border of the road: it is stroked 80 units wide and roadCream 62 over it,
    /// leaving 9 on each side.
    /// </summary>
    public static readonly Color roadEdge = Paint.Hex(0xE9B872);
    /// <summary>
    /// LevelDisc derives the rim and the sheen from this one value: green 95 becomes 74 in the rim,
    /// darkened by 0.22, and 135 at the gradient's centre, lightened by 0.25.
    /// </summary>
    public static readonly Color levelOpen = Paint.Hex(0xFF5FA2);
    public static readonly Color levelCurrent = Paint.Hex(0xFFB627);
    /// <summary>
    /// Hard levels use it as well while locked, so a locked button does not give away that it is
    /// hard.
    /// </summary>
    public static readonly Color levelLocked = Paint.Hex(0xB9AECB);
    /// <summary>
    /// Serves as the body of a hard open level, the disc of the hard badge and, darkened by a
    /// quarter, the spiked rim.
    /// </summary>
    public static readonly Color levelHard = Paint.Hex(0x8E2A6B);
    public static readonly Color lockSteel = Paint.Hex(0x8A8FA3);

    // Panels, icons and marks of the interface.
    public static readonly Color frameRose = Paint.Hex(0xE85D9C);
    public static readonly Color offRed = Paint.Hex(0xE63946);
    public static readonly Color switchOff = Paint.Hex(0xBFAFC9);
    public static readonly Color heartRed = Paint.Hex(0xFF3B5C);
    public static readonly Color heartDark = Paint.Hex(0xB3143A);
    /// <summary>
    /// Also the gold of the map's lock, crown and trophy, so it is not for coins alone.
    /// </summary>
    public static readonly Color coinGold = Paint.Hex(0xFFC933);
    /// <summary>
    /// Edges the crown and forms the trophy's foot; darkened by 0.3 it is the lower edge of the
    /// lock.
    /// </summary>
    public static readonly Color coinRim = Paint.Hex(0xC98A0B);
    public static readonly Color coinRing = Paint.Hex(0xE8A317);
    public static readonly Color coinStar = Paint.Hex(0xFFF1B8);
    public static readonly Color starUnlit = Paint.Hex(0xD9C2E8);
    public static readonly Color starGlint = Paint.Hex(0xFFF6C8);
    public static readonly Color checkRim = Paint.Hex(0x1E8E3E);
    public static readonly Color clockFace = Paint.Hex(0xE8F0FF);
    public static readonly Color clockHand = Paint.Hex(0x1D3B8F);
    public static readonly Color videoBackdrop = Paint.Hex(0x120A1E);

    // The board.
    public static readonly Color cellLight = Paint.Hex(0xF6EAFF);
    public static readonly Color cellDark = Paint.Hex(0xE3CCF4);
    /// <summary>
    /// Differs from coinGold only in blue, 60 against 51, but is a separate entry: changing one
    /// leaves the other as it was.
    /// </summary>
    public static readonly Color cursorGold = Paint.Hex(0xFFC93C);

    // The special chips.
    public static readonly Color bombShell = Paint.Hex(0x3A2340);
    public static readonly Color bombShellLight = Paint.Hex(0x5B3A66);
    public static readonly Color ladybirdBlack = Paint.Hex(0x1E1420);
    public static readonly Color wing = Paint.Hex(0xE8F4FF);
    public static readonly Color bunnyPink = Paint.Hex(0xFFC8D8);
    public static readonly Color sugar = Paint.Hex(0xF2F6FF);
    public static readonly Color sugarEdge = Paint.Hex(0x9FB7E8);
    public static readonly Color stone = Paint.Hex(0x8C8C96);
    public static readonly Color stoneDark = Paint.Hex(0x55555E);

    // Blasts.
    public static readonly Color blastOrange = Paint.Hex(0xFFB347);
    public static readonly Color blastCoral = Paint.Hex(0xFF6B6B);

    // Wafer blocks, from the top slab down, and their crumbs.
    public static readonly Color waferLight = Paint.Hex(0xF2C27A);
    /// <summary>
    /// On the map it colours the cupcake's cup.
    /// </summary>
    public static readonly Color waferGolden = Paint.Hex(0xD99A4A);
    public static readonly Color waferToasted = Paint.Hex(0xB97530);
    public static readonly Color waferDark = Paint.Hex(0x8E521C);
    /// <summary>
    /// The sign draws it 5 pixels below its waferToasted frame, where it shows as the board's
    /// thickness.
    /// </summary>
    public static readonly Color waferEdge = Paint.Hex(0x5A3210);
    public static readonly Color waferGrid = Paint.Hex(0x6B3F12);
    public static readonly Color waferCrumb = Paint.Hex(0xD39A4E);

    // The other blockers.
    public static readonly Color bagFrost = Paint.Hex(0xBDE8FF);
    public static readonly Color bagEdge = Paint.Hex(0x5FB4E6);
    public static readonly Color iceShard = Paint.Hex(0xCFF1FF);
    public static readonly Color giftPink = Paint.Hex(0xE84A7F);
    public static readonly Color plate = Paint.Hex(0xE8DDF5);
    public static readonly Color plateRim = Paint.Hex(0x8C7AA8);
    public static readonly Color candleUnlit = Paint.Hex(0xCDB8DD);
    public static readonly Color candleStripeUnlit = Paint.Hex(0xA06A8C);
    /// <summary>
    /// The inner glow of the hard badge's flame, laid over blastOrange, so it has to stay lighter
    /// than that.
    /// </summary>
    public static readonly Color flameCore = Paint.Hex(0xFFF3B0);
    public static readonly Color chocolate = Paint.Hex(0x6B3A1E);
    public static readonly Color chocolateDark = Paint.Hex(0x3E1F0D);
    public static readonly Color chocolateShine = Paint.Hex(0x9C6440);
    public static readonly Color weedDark = Paint.Hex(0x1F6B35);
    public static readonly Color weedLeafDark = Paint.Hex(0x2E9E48);
    public static readonly Color thorn = Paint.Hex(0x6E6680);
    public static readonly Color thornDark = Paint.Hex(0x4A4458);
    public static readonly Color thornShine = Paint.Hex(0x9D95AD);

    // Layers: jelly from the top layer down, glass, and the two sides' jam.
    public static readonly Color jellyPale = Paint.Hex(0x8FD3FF);
    /// <summary>
    /// The jelly tones darken step by step from variant 0 to 4. Together with the shrinking size
    /// this is how the layers are told apart, so keep them in order.
    /// </summary>
    public static readonly Color jellyBlue = Paint.Hex(0x4FA8E8);
    public static readonly Color jellyMid = Paint.Hex(0x2F7FC8);
    public static readonly Color jellyDeep = Paint.Hex(0x225EA0);
    /// <summary>
    /// LayerArt clamps the variant to 4, so deeper layers share this tone: variant 7 looks the same
    /// as 4.
    /// </summary>
    public static readonly Color jellyDeepest = Paint.Hex(0x18407A);
    /// <summary>
    /// The pane is painted at 0.55 of the pose's alpha, so what lies under the glass shows through,
    /// while glassRim takes the full alpha.
    /// </summary>
    public static readonly Color glassPane = Paint.Hex(0xDFF6FF);
    public static readonly Color glassRim = Paint.Hex(0x9ADCF5);
    /// <summary>
    /// Drawn only during the "death" clip, as four cracks that lengthen as it runs.
    /// </summary>
    public static readonly Color glassCrack = Paint.Hex(0x5F9DB8);
    /// <summary>
    /// Used for variant 0; other variants take blueberryJam. One tone makes fill, rim and blobs,
    /// which differ only in opacity: 0.6, 0.95 and 0.85.
    /// </summary>
    public static readonly Color strawberryJam = Paint.Hex(0xE0304E);
    /// <summary>
    /// Must stay distinct from strawberryJam, since the tone and the shape of the blobs are what
    /// mark the side that owns a cell.
    /// </summary>
    public static readonly Color blueberryJam = Paint.Hex(0x4B3BBF);
}
