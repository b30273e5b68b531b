namespace Gummora.Desktop.Art;

/// <summary>
/// The interface's drawings ("ui/…"), in screen space. There are many, so they are split by what
/// they are: backgrounds, panels and buttons, icons, and small marks and meters.
/// </summary>
public static partial class UiArt
{
    public static void Register(ArtRegistry art)
    {
        RegisterBackgrounds(art);
        RegisterPanels(art);
        RegisterIcons(art);
        RegisterMarks(art);
        RegisterService(art);
        RegisterBoosters(art);
    }
}
