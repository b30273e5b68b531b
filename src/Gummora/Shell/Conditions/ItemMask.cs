namespace Gummora.Shell.Conditions;

/// <summary>
/// Shows its children while the player's count of an item compares with a value as configured
/// (an offer only while the player owns few of it). It follows every refresh of the item counters.
/// </summary>
public sealed class ItemMask : ConditionRule
{
    public enum ComparisonOperator
    {
        Less = 0,
        Greater = 1,
        Equal = 2,
        EqualLess = 3,
        EqualGreater = 4,
        NotEqual = 5,
    }

    public string itemID = "coins";
    public ComparisonOperator mustBe = ComparisonOperator.Less;
    public int value;

    protected override bool followsRefresh => true;

    protected override void Start() => Evaluate();

    protected override bool IsShown()
    {
        int count = ItemCounter.itemCount?.Invoke(itemID) ?? 0;
        return mustBe switch
        {
            ComparisonOperator.Less => count < value,
            ComparisonOperator.Greater => count > value,
            ComparisonOperator.Equal => count == value,
            ComparisonOperator.EqualLess => count <= value,
            ComparisonOperator.EqualGreater => count >= value,
            ComparisonOperator.NotEqual => count != value,
            _ => false,
        };
    }
}
