/*
 * Builds the popup shown when the moves run out, with two offers and a way to give up. The buttons
 * act on the running session through SessionScreen.Button, which does nothing when there is none.
 * Each time the page shows, onShow decides which offers stand, writes their numbers and then has
 * CardColumn place the remaining rows.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"NoMoreMoves": the offers to go on — moves for coins, moves for a video — or giving up.</summary>
public static class NoMoreMovesScreen
{
    public const string TemplateName = "NoMoreMovesScreen";

    /// <summary>Coins the coin offer's button asks (and hundredths of the moves it gives).</summary>
    public const int coinSeed = 500;

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 700, "PAGE_NOMOREMOVES");
        var t = root.transform;
        SessionScreen.Line(t, "Text", -190, 34, SessionScreen.ink, "NOMOREMOVES_TEXT");
        var goals = TargetPanel.Build(t, "Left", anchor: false, itemSize: 84, Conditions.TargetUI.Goal);
        goals.gameObject.GetComponent<UiRect>()!.offset = new Vector2(0, -95);

        // The same constant goes to AddExtraMoves and into the button's text, so the price shown
        // and the amount asked for cannot drift apart.
        var coins = SessionScreen.Button(t, "CoinsButton", "OFFER_COINS", new Vector2(0, 30), new Vector2(440, 100), SessionScreen.orange, s => s.AddExtraMoves(coinSeed));
        var coinText = coins.transform.Find("Label")!.gameObject;
        // The phrase has numbers to fill in, so onShow writes this label itself; the LocalizedText
        // is switched off so that it does not put the bare phrase back.
        coinText.GetComponent<LocalizedText>()!.enabled = false;
        // Moves the words left to make room for the icon at 0.86 of the button's width.
        coinText.GetComponent<UiRect>()!.offset = new Vector2(-34, 0);
        UiFactory.Picture("Coin", coins.transform, SpriteKeys.UiIconCoin, new Vector2(0.86f, 0.5f), Vector2.Zero, new Vector2(58, 58));
        var video = SessionScreen.Button(t, "VideoButton", "OFFER_VIDEO", new Vector2(0, 152), new Vector2(440, 100), SessionScreen.blue, s => s.AddExtraVideoMoves());
        var videoText = video.transform.Find("Label")!.gameObject;
        videoText.GetComponent<LocalizedText>()!.enabled = false;
        videoText.GetComponent<UiRect>()!.offset = new Vector2(-34, 0);
        UiFactory.Picture("Play", video.transform, SpriteKeys.UiIconVideo, new Vector2(0.86f, 0.5f), Vector2.Zero, new Vector2(58, 58));
        var giveUp = SessionScreen.Button(t, "GiveUpButton", "BUTTON_NO_THANKS", new Vector2(0, 266), new Vector2(300, 84), SessionScreen.pink, s => s.Continue());
        // An offer that is not made leaves no hole: the buttons close up and the card shrinks.
        var column = root.AddComponent(new CardColumn { card = t.Find("Card")!.gameObject.GetComponent<UiRect>() });
        // Rows are added in the order they stand on the card, top to bottom.
        foreach (var button in new[] { coins, video, giveUp }) column.rows.Add(button.gameObject.GetComponent<UiRect>()!);

        hooks.onShow = () =>
        {
            coins.gameObject.SetActive(ProjectParameters.main.on_move_extra > 0);
            // A seed of 500 reads as 5 moves for 500 coins; the division is whole, so 550 would
            // still read 5.
            coinText.GetComponent<Label>()!.text = SessionScreen.Format("OFFER_COINS", coinSeed / 100, coinSeed);
            // Without a session there is no video offer.
            video.gameObject.SetActive(SessionView.session?.CanOfferExtraVideo() ?? false);
            videoText.GetComponent<Label>()!.text = SessionScreen.Format("OFFER_VIDEO", 3);
            // Runs last, because the layout depends on which buttons were just switched on or off.
            column.Layout();
        };
    }
}
