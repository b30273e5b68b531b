/*
 * Checks the rules that show or hide an element or its children by level, item count, platform,
 * social network and achievements. A test sets the static state a rule reads, adds the rule
 * through Rule, which builds a new element with children A and B under the shared page, and then
 * reads activeSelf. A later change of state reaches the rule in one of two ways: Reshow switches
 * the page off and on, or ItemCounter.RefreshAll calls the subscribers. Because that state is
 * static, Dispose clears it before the base fixture is torn down.
 */
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Conditions;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>The rules that show or hide parts of a page, on a bare loop: a page object, the element with its rule, and two children.</summary>
public sealed class ConditionRuleTests : LoopFixture
{
    readonly GameObject page;
    GameObject element = null!;

    public ConditionRuleTests() => page = new GameObject("Page");

    /// <summary>
    /// The children exist before the rule is added, so a rule that acts as soon as it is added
    /// already finds them. Each call overwrites element, so ChildrenShown and ChildrenHidden speak
    /// of the latest rule alone, while elements made earlier stay under the page.
    /// </summary>
    T Rule<T>(T rule) where T : ConditionRule
    {
        element = new GameObject("Element", page.transform);
        new GameObject("A", element.transform);
        new GameObject("B", element.transform);
        return element.AddComponent(rule);
    }

    /// <summary>
    /// With one child shown and one hidden, both properties are false, so a half-switched element
    /// fails either assertion. They read activeSelf, so a hidden parent does not count as hidden
    /// children.
    /// </summary>
    bool ChildrenShown => element.transform.Children.All(c => c.gameObject.activeSelf);
    bool ChildrenHidden => element.transform.Children.All(c => !c.gameObject.activeSelf);

    /// <summary>The page is hidden and shown again, as a page switch does.</summary>
    void Reshow()
    {
        page.SetActive(false);
        page.SetActive(true);
    }

    /// <summary>
    /// Replaces the whole profile, with defaults for what a test does not name. It tells no rule
    /// about the change: add the rule afterwards or call Reshow.
    /// </summary>
    static void Play(Difficults difficult = Difficults.Normal, Limitation limitation = Limitation.Moves, FieldTarget target = FieldTarget.Score) =>
        LevelProfile.main = new LevelProfile { difficult = difficult, limitation = limitation, target = target };

    public override void Dispose()
    {
        // Statics outlive the test object. A level or an item count left here would spoil the
        // tests that start without one.
        LevelProfile.main = null;
        ItemCounter.refresh = null;
        ItemCounter.itemCount = null;
        PlatformServices.Clear();
        base.Dispose();
    }

    [Fact]
    public void A_hard_mask_hides_its_children_without_a_level_and_shows_them_on_a_hard_one_when_the_page_shows()
    {
        var mask = Rule(new HardMask { visibleMask = Difficults.Hard });
        Assert.True(ChildrenHidden);
        Assert.True(mask.gameObject.activeSelf); // the element itself keeps running

        Play(Difficults.Hard);
        Reshow();
        Assert.True(ChildrenShown);

        Play(Difficults.Easy);
        Reshow();
        Assert.True(ChildrenHidden);
    }

    [Fact]
    public void A_limitation_mask_shows_its_children_only_on_levels_of_its_limit()
    {
        // The level is set before the rule is added, so the first assertion needs no Reshow; the
        // second changes the level under a living rule and does.
        Play(limitation: Limitation.Time);
        Rule(new LimitationMask { visibleMask = Limitation.Time });
        Assert.True(ChildrenShown);
        Play(limitation: Limitation.Moves);
        Reshow();
        Assert.True(ChildrenHidden);
    }

    [Fact]
    public void A_mode_mask_with_no_goals_hides_its_element_and_one_sharing_a_goal_comes_back_when_the_page_shows()
    {
        // The goals are flags, so one level can have several at once. The first mask names no goal
        // and therefore matches nothing, even here.
        Play(target: FieldTarget.Biscuit | FieldTarget.Block);
        Rule(new ModeMask());
        Assert.False(element.activeSelf);

        var other = Rule(new ModeMask { visibleMask = new[] { FieldTarget.Jam } });
        Assert.False(other.gameObject.activeSelf);
        // Jam shares nothing with Biscuit and Block, so the element was hidden. Of the new pair
        // only Block is among the level's goals, and that one match is enough.
        other.visibleMask = new[] { FieldTarget.Color, FieldTarget.Block };
        Reshow(); // the hidden element gets no call of its own; the page's showing wakes it
        Assert.True(other.gameObject.activeSelf);
    }

    /// <summary>
    /// A row holds the operator, the configured value, a count that shows the children and one that
    /// hides them. The counts sit at the boundary: for Less with 5, a count of 4 shows and 5 itself
    /// hides; for EqualLess with 0, a count of 0 shows and 1 hides.
    /// </summary>
    [Theory]
    [InlineData(ItemMask.ComparisonOperator.Less, 5, 4, 5)]
    [InlineData(ItemMask.ComparisonOperator.Greater, 5, 6, 5)]
    [InlineData(ItemMask.ComparisonOperator.Equal, 5, 5, 6)]
    [InlineData(ItemMask.ComparisonOperator.EqualLess, 0, 0, 1)]
    [InlineData(ItemMask.ComparisonOperator.EqualGreater, 5, 5, 4)]
    [InlineData(ItemMask.ComparisonOperator.NotEqual, 5, 4, 5)]
    public void An_item_mask_compares_the_count_as_configured_and_follows_every_refresh(ItemMask.ComparisonOperator op, int value, int shows, int hides)
    {
        // The lambda captures this variable, not its value, so assigning it later changes what the
        // rule is told at the next refresh.
        int count = shows;
        ItemCounter.itemCount = _ => count;
        Rule(new ItemMask { itemID = "life", mustBe = op, value = value });
        Assert.True(ChildrenShown);
        count = hides;
        ItemCounter.RefreshAll();
        Assert.True(ChildrenHidden);
    }

    [Fact]
    public void Without_a_profile_an_item_mask_counts_nothing_and_a_destroyed_one_leaves_the_refresh()
    {
        // No itemCount function is set, so the count is taken as 0, and 0 <= 0 shows the children.
        var mask = Rule(new ItemMask { itemID = "coins", mustBe = ItemMask.ComparisonOperator.EqualLess, value = 0 });
        Assert.True(ChildrenShown);
        GameObject.Destroy(mask.gameObject);
        // The frame lets the destruction go through. This mask was the only subscriber, and a
        // delegate that loses its last handler becomes null.
        loop.RunFrames(1);
        Assert.Null(ItemCounter.refresh);
    }

    /// <summary>
    /// A row holds the platform name, the kind the rule asks for and whether the element shows.
    /// Unix passes for Web and not for Mobile, Android the other way round, and Win32NT passes for
    /// the combined kind.
    /// </summary>
    [Theory]
    [InlineData("Unix", IsPlatform.PlatformKind.Web, true)]
    [InlineData("Unix", IsPlatform.PlatformKind.Mobile, false)]
    [InlineData("Win32NT", IsPlatform.PlatformKind.MobileNWeb, true)]
    [InlineData("Android", IsPlatform.PlatformKind.Web, false)]
    [InlineData("Android", IsPlatform.PlatformKind.Mobile, true)]
    public void Platform_rules_take_this_desktop_for_other_than_a_phone(string platform, IsPlatform.PlatformKind kind, bool shown)
    {
        PlatformServices.Current = PlatformServices.Headless() with { device = new DeviceInfo(platform, "app", "English") };
        Rule(new IsPlatform { platform = kind });
        Assert.Equal(shown, element.activeSelf);
        // The name is given in lower case and still counts as equal, so NotEqual fails and hides
        // the element. Rule has replaced element by now, so the next line looks at this second
        // one.
        Rule(new IsPlatformMask { platform = platform.ToLowerInvariant(), mustBe = IsPlatformMask.MustBe.NotEqual });
        Assert.False(element.activeSelf);
    }

    [Fact]
    public void Social_rules_show_the_guest_on_a_platform_without_a_social_network_and_leave_the_phone_groups_alone()
    {
        PlatformServices.Current = PlatformServices.Headless() with { device = new DeviceInfo("Unix", "app", "English") };
        GameObject fb = new("fb", page.transform), guest = new("guest", page.transform);
        // The guest group starts hidden and the other one shown, so both assertions below can pass
        // only if the rule switched both.
        guest.SetActive(false);
        Rule(new SocialButton { fbGroup = fb, GuestGroup = guest });
        Assert.False(fb.activeSelf);
        Assert.True(guest.activeSelf);

        GameObject login = new("login", page.transform), logout = new("logout", page.transform);
        Rule(new FacebookEnableButton { isLoginGroup = login, isnotLoginGroup = logout });
        Reshow();
        Assert.True(login.activeSelf && logout.activeSelf); // not a phone: nothing switched
    }

    [Fact]
    public void Achievement_rules_follow_the_counters_and_the_tiers_that_can_be_claimed()
    {
        var achievements = new GameObject("Achievements").AddComponent<AchievementsAssistant>();
        achievements._keeper["facebook_share"] = new AchievementsAssistant.AchievementKeeper();
        achievements._keeper["game_win"] = new AchievementsAssistant.AchievementKeeper();
        achievements._keeper["goldpack"] = new AchievementsAssistant.AchievementKeeper(5, 0);
        var tier = new List<AchievementsAssistant.Achievement> { new() { countToUnlock = 2, coins = 10 } };
        achievements.achieves_base["game_win"] = tier;
        achievements.achieves_base["goldpack"] = tier; // packs are purchase records, never a badge

        var share = Rule(new UIDisableAchievement { AchId = AchievementType.facebook_share });
        Assert.True(share.gameObject.activeSelf);
        // This rule is brought up to date by the item refresh, without the page being shown again;
        // the badge further down is tested through Reshow.
        achievements.RegisterEvent(AchievementType.facebook_share, 1);
        ItemCounter.RefreshAll();
        Assert.False(share.gameObject.activeSelf);

        // The goldpack keeper, made with 5, has the same tier of 2 and still raises no badge. Once
        // game_win reaches 2 the badge shows, and exactly 1 tier can be claimed.
        var badge = Rule(new AchievementsNewMask());
        Assert.False(badge.gameObject.activeSelf);
        achievements.RegisterEvent(AchievementType.game_win, 2);
        Reshow();
        Assert.True(badge.gameObject.activeSelf);
        Assert.Equal(1, achievements.GetCountCanClaim());
        // Dispose does not clear this static, so the test does it here.
        AchievementsAssistant.main = null;
    }
}
