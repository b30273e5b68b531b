namespace Gummora.Economy;

public sealed partial class AchievementsAssistant
{
    /// <summary>The saved progress of one achievement: its counter and how many tiers were claimed.</summary>
    public sealed class AchievementKeeper
    {
        public int count;
        public int unlockLevel;

        public AchievementKeeper() { }

        public AchievementKeeper(int count, int unlockLevel)
        {
            this.count = count;
            this.unlockLevel = unlockLevel;
        }
    }
}
