using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Chips;

/// <summary>Plays a blast look's clip once as it appears; whoever placed it decides when it goes.</summary>
public sealed class EffectPlay : Behaviour
{
    protected override void Start() => gameObject.GetComponent<ClipPlayer>()?.Play(BoardEffect.clip);
}
