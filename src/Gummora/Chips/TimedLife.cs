/*
 * Sums frame times in Update until they reach life, so removal lands on the first update at or
 * past it.
 */
using Gummora.Engine;

namespace Gummora.Chips;

/// <summary>Destroys its object after a time.</summary>
public sealed class TimedLife : Behaviour
{
    public float life = 2f;
    float age;

    protected internal override void Update()
    {
        age += Time.deltaTime;
        if (age >= life) GameObject.Destroy(gameObject);
    }
}
