using System.Globalization;
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// One achievement on the achievements page: its icon, the stars of the tiers claimed, title,
/// description with the goal's count, progress towards the goal, the coins of the tier and the
/// claim button; a finished ladder shows the "done" stamp instead of the button. Refreshed each
/// time it is shown and after a claim.
/// </summary>
public sealed class Achievements : Behaviour
{
    /// <summary>How long the stamp takes to land.</summary>
    public const float StampSeconds = 1f;

    public string achType = "";
    public GameObject? icons;
    public Button? bntClaim;

    /// <summary>The claim button's looks: [0] while a tier can be claimed, [1] otherwise.</summary>
    public GameObject[] claimImages = [];
    public GameObject? imgGreat;
    public List<GameObject> starsOn = new();
    public Label? title, description, txtProgress, txtCoins;

    /// <summary>The progress bar's fill, stretched to count / target of <see cref="barWidth"/>.</summary>
    public UiRect? slider;
    public float barWidth = 200;

    /// <summary>Seconds into the stamp's landing; negative while it rests.</summary>
    public float stampTime = -1;

    /// <summary>The stamp's size at rest.</summary>
    public Vector2 stampSize = new(120, 120);

    protected override void Awake()
    {
        if (bntClaim != null) bntClaim.onClick += PressClaim;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var a = AchievementsAssistant.main;
        if (a == null) return;
        if (icons != null)
            foreach (var child in icons.transform.Children) child.gameObject.SetActive(child.gameObject.name == achType);
        bool complete = a.IsComplete(achType), claimable = a.CanClaim(achType);
        if (bntClaim != null)
        {
            bntClaim.gameObject.SetActive(!complete);
            bntClaim.interactable = claimable;
            for (int i = 0; i < claimImages.Length; i++) claimImages[i].SetActive(claimable == (i == 0));
        }
        if (imgGreat != null)
        {
            imgGreat.SetActive(complete);
            if (stampTime < 0) Rest();
        }
        int stars = a.GetStarCount(achType);
        for (int i = 0; i < starsOn.Count; i++) starsOn[i].SetActive(i < stars);

        int count = a.GetCurrentCount(achType), target = a.GetTargetCount(achType);
        if (title != null) title.text = LocalizationAssistant.Text("achievement_title_" + achType);
        if (description != null) description.text = Screens.SessionScreen.Format("achievement_content_" + achType, target);
        if (txtProgress != null) txtProgress.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(count, target), target);
        if (txtCoins != null) txtCoins.text = a.GetRewardCount(achType).ToString(CultureInfo.InvariantCulture);
        if (slider != null)
        {
            float value = target > 0 ? Math.Clamp((float)count / target, 0f, 1f) : 1f;
            slider.size = new Vector2(Math.Max(slider.size.Y, value * barWidth), slider.size.Y);
            slider.gameObject.SetActive(value > 0);
        }
    }

    /// <summary>Claims the current tier: its coins, the next tier as goal, the stamp once the ladder is done.</summary>
    public void PressClaim()
    {
        var a = AchievementsAssistant.main;
        if (a == null || !a.CanClaim(achType)) return;
        int reward = a.Claim(achType);
        if (reward > 0) AudioAssistant.main?.Shot(Sounds.GoldCoins);
        // The stamp lands when the last tier is claimed; opening the page later shows it at rest.
        if (a.IsComplete(achType)) stampTime = 0;
        Refresh();
    }

    protected internal override void Update()
    {
        if (stampTime < 0 || imgGreat == null) return;
        stampTime += Time.unscaledDeltaTime;
        float t = Math.Clamp(stampTime / StampSeconds, 0f, 1f);
        float eased = 1 - MathF.Pow(1 - t, 3);
        // From three times its size, turned 135° about the upright axis, to rest.
        float scale = 3 + (1 - 3) * eased;
        float turn = 135 * (1 - eased) * MathF.PI / 180;
        imgGreat.transform.localScale = new Vector3(scale, scale, 1);
        // Interface rectangles scale evenly, so the turn narrows the stamp itself.
        if (imgGreat.GetComponent<UiRect>() is { } rect) rect.size = new Vector2(stampSize.X * Math.Max(0.05f, MathF.Abs(MathF.Cos(turn))), stampSize.Y);
        if (t < 1) return;
        stampTime = -1;
        Rest();
        AudioAssistant.main?.Shot(Sounds.Stamp);
    }

    void Rest()
    {
        if (imgGreat == null) return;
        imgGreat.transform.localScale = Vector3.One;
        if (imgGreat.GetComponent<UiRect>() is { } rect) rect.size = stampSize;
    }
}
