using System.Numerics;
using Platform.Core;
using Platform.Sequences;
using Platform.UI;

namespace Game.Actors;

/// <summary>
/// Draws the eye to its object: a short damped wobble of the scale, a random pause, and again. A tap on
/// the object's button ends it for good, and a button that takes no input, or a prop already dropped, does not call for one.
/// </summary>
public sealed class PopObj : Component
{
    // Scale change per step of each grow/shrink pair; the later pairs also run faster.
    private static readonly float[] PairAmounts = [0.015f, 0.01f, 0.005f];

    private int _multiplier = 50;
    private float _randomWait;
    private StepSequence? _co;
    private Vector3 _restScale;

    protected override void Start()
    {
        _multiplier = 25;
        _restScale = Transform.LocalScale;
        _co = StartSequence(PopSteps());
        GetComponent<Button>()?.OnClick.AddListener(StopIt);
    }

    public void StopIt()
    {
        StopSequence(_co);
        World.Log.Info("Stoppppppppppppppppppppppppppppppppppppppppp");
    }

    /// <summary>Ends the wobble quietly and settles the object back on its own scale: it no longer calls for a touch.</summary>
    public void Rest()
    {
        StopSequence(_co);
        if (_co is not null)
            Transform.LocalScale = _restScale;
    }

    private IEnumerator<Wait> PopSteps()
    {
        // Steps follow the frames, so with an uneven frame time a grow and its shrink can differ by a
        // step; each pair ends back on this scale so the object never drifts.
        var start = Transform.LocalScale;
        yield return Wait.Seconds(0.05f);
        if (GetComponent<Button>() is { Interactable: false } || GetComponent<DragDrop>() is { StopMovement: true } or { Resting: true })
            yield break;
        if (!World.Options.Motion)
        {
            // Held still while the player wants less motion; it looks again now and then.
            yield return Wait.Seconds(1f);
            _co = StartSequence(PopSteps());
            yield break;
        }
        for (var pair = 0; pair < PairAmounts.Length; pair++)
        {
            var amount = PairAmounts[pair];
            var rate = (pair + 1) * _multiplier;
            for (var c = 2f; c > 0f;)
            {
                Scale(amount);
                c -= rate * World.Clock.DeltaTime;
                yield return Wait.Seconds(0.002f);
            }
            yield return Wait.Seconds(0.05f);
            for (var c = 2f; c > 0f;)
            {
                Scale(-amount);
                c -= rate * World.Clock.DeltaTime;
                yield return Wait.Seconds(0.002f);
            }
            var now = Transform.LocalScale;
            Transform.LocalScale = new Vector3(start.X, start.Y, now.Z);
            if (pair < PairAmounts.Length - 1)
                yield return Wait.Seconds(0.05f);
        }
        _randomWait = World.Random.Range(0.5f, 1.5f);
        yield return Wait.Seconds(_randomWait);
        _co = StartSequence(PopSteps());
    }

    private void Scale(float amount)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X + amount, s.Y + amount, s.Z);
    }
}
