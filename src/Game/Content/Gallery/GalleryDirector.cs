using Game.Content.Kit;
using Game.Guidance;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Sequences;
using Platform.Text;
using Platform.UI;

namespace Game.Content.Gallery;

/// <summary>
/// Shows the gallery one page at a time (the "Next" button turns the page) and plays, on the page shown,
/// every clip of its puppets, animals and effects in turn, every sound of the kit on the last page.
/// </summary>
public sealed class GalleryDirector : Component
{
    /// <summary>The triggers of the puppet page, in the order they play; "Walking" is the flag.</summary>
    public static readonly string[] PuppetSteps =
    [
        "Idle", "Walking", "Shock", "Alert", "Angry", "Love", "Sleeping", "Cry", "Phone", "Tea", "Hit", "Attacked", "Leave", "Dead", "Shot", "Fall",
    ];

    private const float Step = 1.8f;

    public GameObject[] Pages = [];

    /// <summary>Per page, what it shows on the canvas (names), or null.</summary>
    public GameObject?[] Overlays = [];
    public string[] Titles = [];
    public Label Title = null!;
    public Label Caption = null!;
    public Animator[] PuppetAnims = [];
    public Animator Bird = null!;
    public Animator[] Movers = [];
    public Animator Devil = null!;
    public Transform Mask = null!;
    public Transform[] MaskTargets = [];
    public GameObject[] Replayed = [];
    public AudioSource Speaker = null!;

    /// <summary>The devil of the bubble, who names each sound before it plays.</summary>
    public Instrustions Presenter = null!;

    public int Page { get; private set; }

    public void NextPage() => ShowPage((Page + 1) % Pages.Length);

    protected override void Start() => ShowPage(0);

    private void ShowPage(int page)
    {
        Page = page;
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].SetActive(i == page);
            Overlays[i]?.SetActive(i == page);
        }
        Title.Text = Titles[page];
        Caption.Text = "";
        StopAllSequences();
        StartSequence(page switch
        {
            0 => PuppetsSteps(),
            1 => AnimalsSteps(),
            2 => ReplaySteps(),
            5 => SoundSteps(),
            _ => Still(),
        });
    }

    private IEnumerator<Wait> PuppetsSteps()
    {
        for (var n = 0; ; n = (n + 1) % PuppetSteps.Length)
        {
            var step = PuppetSteps[n];
            Caption.Text = step == "Shot" ? "Shot (each its own)" : step;
            foreach (var anim in PuppetAnims)
            {
                anim.SetBool("Walking", step == "Walking");
                if (step == "Idle")
                    anim.Play("Idle");
                else if (step != "Walking")
                    anim.SetTrigger(step);
            }
            yield return Wait.Seconds(Step);
        }
    }

    private IEnumerator<Wait> AnimalsSteps()
    {
        for (var n = 0; ; n++)
        {
            var moving = n % 2 == 1;
            Caption.Text = moving ? "Fly, drive, walk, talk" : "At rest";
            if (moving)
                Bird.SetTrigger("Fly");
            else
                Bird.Play("Idle");
            foreach (var mover in Movers)
                mover.SetBool("Walking", moving);
            Devil.SetBool("Shot", moving);
            var target = MaskTargets[n % MaskTargets.Length].Position;
            for (var t = 0f; t < Step; t += World.Clock.DeltaTime)
            {
                // The tutorial mask's own glide: 7 units a second.
                Mask.Position = Vectors.MoveTowards(Mask.Position, target, 7f * World.Clock.DeltaTime);
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>The one-shot effects again and again, each held halfway through, where it shows fully, so a still catches it.</summary>
    private IEnumerator<Wait> ReplaySteps()
    {
        const float Held = 0.35f;
        while (true)
        {
            foreach (var effect in Replayed)
            {
                effect.SetActive(false);
                effect.SetActive(true);
            }
            yield return Wait.Seconds(Held);
            HoldOneShots(true);
            yield return Wait.Seconds(Step - Held);
            HoldOneShots(false);
        }
    }

    private void HoldOneShots(bool held)
    {
        foreach (var effect in Replayed)
        {
            var animator = effect.GetComponent<Animator>()!;
            if (animator.Controller!.ClipOf(animator.CurrentState) is { Loop: false })
                animator.Enabled = !held;
        }
    }

    private IEnumerator<Wait> SoundSteps()
    {
        var all = KitSounds.All;
        for (var n = 0; ; n = (n + 1) % all.Count)
        {
            Caption.Text = all[n].Name;
            var talking = Presenter.Devil.Child(0).GetComponent<Animator>()!;
            var letter = Presenter.InsObj.GetComponent<AudioSource>()!;
            talking.SetBool("Shot", true);
            Presenter.InsTxt.Text = " ";
            var text = "This one is " + all[n].Name + ".";
            Presenter.InsTxt.TypedText = " " + text;
            for (var i = 0; i < text.Length;)
            {
                var whole = TextElements.NextLength(text, i);
                Presenter.InsTxt.Text += text.Substring(i, whole);
                i += whole;
                letter.Play();
                yield return Wait.Seconds(0.05f);
            }
            talking.SetBool("Shot", false);
            Speaker.Clip = all[n];
            Speaker.Play();
            yield return Wait.Seconds(Math.Max(1f, all[n].Length + 0.5f));
        }
    }

    private static IEnumerator<Wait> Still()
    {
        yield break;
    }
}
