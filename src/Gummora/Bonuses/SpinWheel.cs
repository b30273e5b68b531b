using System.Collections;
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Bonuses;

/// <summary>
/// The daily wheel: eight prizes of the daily table, one a sector of 45°. It speeds up, offers the
/// stop button, then slows onto the sector the profile's rotation chose, overshooting or falling
/// short of it first, while the pointer ticks at every sector border.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public const int sectors = 8;
    public const float sectorAngle = 45;
    public const string cursorClipName = "WheelCursor";
    public const string buttonShow = "SWButtonShow", buttonHide = "SWButtonHide";

    public Button? stopButton;
    /// <summary>Shown while the next spin is not yet due; its label shows the time left.</summary>
    public GameObject? nextSpinDaily;
    public Label? nextSpinTimer;
    /// <summary>Sector i's display: the prize's picture and its count.</summary>
    public List<Transform> rewardIcons = new();
    public Transform? wheel;
    public ClipPlayer? cursor;
    /// <summary>Shown while no spin runs, so the page cannot be left midway.</summary>
    public GameObject? closeButton;
    /// <summary>Distance of the sector pictures from the wheel's centre, in interface units.</summary>
    public float iconRadius = 150;

    public float maxspeed = 45;
    public float accelate = 1;
    public int target;
    public float target_angle, current_angle, intrigue;
    public float speed;
    bool stopPressed;
    Routine? spinning;

    public bool isSpinning => spinning?.IsRunning ?? false;

    protected override void Awake()
    {
        if (stopButton != null) stopButton.onClick += () => stopPressed = true;
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        spinning = null;
        maxspeed = BonusRules.config.wheel_maxspeed;
        accelate = BonusRules.config.wheel_accelate;
        SetAngle(GameRandom.Shared.Range(0, sectors) * sectorAngle);
        stopButton?.gameObject.SetActive(false);
        LayoutSectors();
        Spin();
    }

    protected internal override void Update()
    {
        if (nextSpinDaily is { activeSelf: true })
        {
            if (nextSpinTimer != null && BonusRules.Profile is { } profile) nextSpinTimer.text = BonusRules.TimerText(profile.daily_raward);
            Spin();
        }
        closeButton?.SetActive(!isSpinning);
        PlaceIcons();
        // The pointer's clip runs once per sector, so it ticks at each border.
        float angle = wheel?.localAngle ?? 0;
        float inSector = ((angle % sectorAngle) + sectorAngle) % sectorAngle;
        cursor?.Sample(cursorClipName, 1 - inSector / sectorAngle);
    }

    /// <summary>Starts the wheel when a spin is due, else shows when the next one is.</summary>
    public void Spin()
    {
        if (isSpinning || BonusRules.Profile is not { } profile) return;
        if (BonusRules.IsAvailable(profile.daily_raward))
        {
            nextSpinDaily?.SetActive(false);
            spinning = StartRoutine(WheelRoutine());
        }
        else nextSpinDaily?.SetActive(true);
    }

    /// <summary>Sector i shows the picture of entry i of the daily table and, above one, its count.</summary>
    public void LayoutSectors()
    {
        var table = BonusRules.Tuning.dailyRewards;
        for (int i = 0; i < rewardIcons.Count; i++)
        {
            var entry = i < table.Count ? table[i] : new PieceReward();
            RewardItems.ShowOnly(rewardIcons[i], entry.id);
            if (rewardIcons[i].Find("count")?.gameObject.GetComponent<Label>() is { } count)
            {
                count.gameObject.SetActive(entry.count > 1);
                count.text = "x" + entry.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        PlaceIcons();
    }

    /// <summary>The wheel's turn, in degrees; sector i sits under the pointer when it is i × 45 (mod 360).</summary>
    public float Angle => wheel?.localAngle ?? current_angle;

    /// <summary>The sector under the pointer now.</summary>
    public int SectorAtPointer()
    {
        int s = (int)MathF.Round(Angle / sectorAngle) % sectors;
        return (s + sectors) % sectors;
    }

    void SetAngle(float angle)
    {
        current_angle = angle;
        if (wheel != null) wheel.localAngle = angle;
    }

    // Screen positions of the sector pictures, turning with the wheel (clockwise from the top as the angle falls).
    void PlaceIcons()
    {
        float angle = Angle;
        for (int i = 0; i < rewardIcons.Count; i++)
        {
            float around = (i * sectorAngle - angle) * MathF.PI / 180f;
            if (rewardIcons[i].gameObject.GetComponent<UiRect>() is { } rect)
                rect.offset = new Vector2(iconRadius * MathF.Sin(around), -iconRadius * MathF.Cos(around));
        }
    }

    IEnumerator WheelRoutine()
    {
        var time = GameTime.Shared;
        stopPressed = false;
        speed = 0;
        yield return new WaitForSeconds(1);

        // Speed up, then turn at full speed until the stop button is pressed.
        bool offered = false;
        while (!stopPressed)
        {
            float dt = time.deltaTime;
            speed = Utils.MoveTowards(speed, maxspeed, dt * 45 * accelate);
            SetAngle(Angle - speed * dt);
            if (!offered && speed >= maxspeed)
            {
                offered = true;
                ShowStop(true);
            }
            yield return null;
        }

        ShowStop(false);
        target = BonusRules.Profile?.GetRewardTarget("daily") ?? 0;
        // The turn so far counts for nothing: the wheel always has its full slow-down ahead of it.
        float turned = Angle % 360;
        if (turned > 0) turned -= 360;
        target_angle = target * sectorAngle - 360 - 1080;
        intrigue = GameRandom.Shared.value < 0.5f ? 12.5f : -32.5f;
        SetAngle(turned);

        while (intrigue != 0 || current_angle != target_angle)
        {
            float dt = time.deltaTime;
            speed = Utils.MoveTowards(speed, Math.Min(maxspeed, Math.Abs(current_angle - intrigue - target_angle) + 2), 2 * dt * (Math.Abs(speed) + 5));
            float goal = target_angle + intrigue;
            SetAngle(Utils.MoveTowards(current_angle, goal, speed * dt));
            if (current_angle == goal) intrigue = 0;
            yield return null;
        }

        stopButton?.gameObject.SetActive(false);
        BonusRules.Offer(BonusRules.Tuning.dailyRewards, target, RewardType.Daily);
        int hours = BonusRules.Tuning.dailyreward_hour;
        if (BonusRules.Profile is { } profile) profile.daily_raward = BonusRules.Now.AddHours(hours);
        BonusRules.Notify(NotiType.HourlyBonus, hours * 3600.0);
        BonusRules.Save();
        nextSpinDaily?.SetActive(true);
        AudioAssistant.main?.Shot(Sounds.DailySpinBonus);
        spinning = null;
        UIAssistant.main?.ShowPage(Pages.Reward);
    }

    void ShowStop(bool show)
    {
        if (stopButton == null) return;
        if (show) stopButton.gameObject.SetActive(true);
        stopButton.gameObject.GetComponent<ClipPlayer>()?.Play(show ? buttonShow : buttonHide);
        if (!show) stopButton.gameObject.SetActive(false);
    }
}
