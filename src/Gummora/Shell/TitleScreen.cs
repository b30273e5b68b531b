/*
 * Builds the title screen in code as it awakes and records that the player asked to play. Awake
 * puts the background, the texts and the button under this object; a press then sets playRequested
 * and changes the status text. The press itself loads nothing and changes no page, and the flag
 * stays set, since no code in the class lowers it.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>The first screen: the game's name over a candy background, and the play button.</summary>
public sealed class TitleScreen : Behaviour
{
    public Button playButton { get; private set; } = null!;
    public Label status { get; private set; } = null!;
    public bool playRequested { get; private set; }

    protected override void Awake()
    {
        var root = gameObject.AddComponent<UiRect>();
        root.size = new Vector2(-1, -1);
        root.anchor = root.pivot = new Vector2(0.5f, 0.5f);

        var background = new GameObject("Background", transform);
        var bgRect = background.AddComponent<UiRect>();
        bgRect.size = new Vector2(-1, -1);
        background.AddComponent<Sprite>().key = "ui/title-background";

        var logo = UiFactory.Text("Logo", transform, "Gummora", new Vector2(0.5f, 0.3f), Vector2.Zero, 130, Rgba.FromHex(0xFFF4FA));
        logo.outline = Rgba.FromHex(0x9B2D6F);
        logo.order = 2;
        var tagline = UiFactory.Text("Tagline", transform, "a sweet match-3 puzzle", new Vector2(0.5f, 0.3f), new Vector2(0, 110), 36, Rgba.FromHex(0xFFE3F1));
        tagline.order = 2;

        playButton = UiFactory.MakeButton("PlayButton", transform, "Play", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(340, 120), Rgba.FromHex(0x3DBE5A));
        // The lambda reads status at the press, not here, so it can be attached before the label
        // is created at the end of Awake.
        playButton.onClick += () =>
        {
            playRequested = true;
            status.text = "Loading...";
        };

        status = UiFactory.Text("Status", transform, "", new Vector2(0.5f, 0.72f), new Vector2(0, 120), 32, Rgba.white);
        status.order = 2;
    }
}
