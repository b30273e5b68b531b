namespace Gummora.Chips;

/// <summary>The part a special chip carries that goes off when the chip is destroyed; the end-of-level bonus sets off every chip with one.</summary>
public interface IBomb
{
}
