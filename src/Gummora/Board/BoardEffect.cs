using Gummora.Engine;

namespace Gummora.Board;

/// <summary>A short-lived look (a burst where a chip broke): it plays its one clip and goes.</summary>
public sealed class BoardEffect : Behaviour
{
    public const string clip = "burst";

    protected override void Start()
    {
        var player = gameObject.GetComponent<ClipPlayer>();
        if (player == null || !player.Play(clip))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        player.completed += _ => GameObject.Destroy(gameObject);
    }
}
