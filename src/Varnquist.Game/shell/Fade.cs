using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The screen fade on every scene's "FadeCanvas": reveals the scene as it starts and covers the screen before
/// every scene change. Covering runs on unscaled time so it finishes from a paused game; revealing runs on
/// the scene's own time, so a scene whose clock stands still stays covered.
/// </summary>
public class Fade : Component
{
    public enum FadeState { Auto = 0, Manual = 1 }

    public const string ObjectName = "FadeCanvas";

    /// <summary>Every cover before a scene change lasts this long.</summary>
    public const float SceneChangeSeconds = 1f;

    public IFade? fade;
    /// <summary>Run at the end of the automatic reveal and of <see cref="FadeOut(float)"/>.</summary>
    public Action? action;
    public FadeState fadeState = FadeState.Auto;
    public float cutoutRange;
    /// <summary>
    /// A clear full-screen graphic over the scene, on while the screen is covered for a scene change: a menu
    /// opened or a choice made in that second would be torn down by the load before it is saved.
    /// </summary>
    public SceneObject? blocker;

    protected override void OnCreate()
    {
        // Covered from the first drawn frame, before the reveal begins.
        Init();
        SetRange(1f);
    }

    protected override void OnFirstFrame()
    {
        Init();
        SetRange(1f);
        if (fadeState != FadeState.Auto) return;
        StopAllRoutines();
        StartRoutine(Reveal(1f, action));
    }

    public void Init() => fade = SceneObject.GetComponent<IFade>();

    /// <summary>Covers the screen over <paramref name="time"/> unscaled seconds from the coverage reached, then runs the callback; replaces any running fade.</summary>
    public Routine FadeIn(float time, Action? action)
    {
        StopAllRoutines();
        blocker?.SetActive(true);
        return StartRoutine(Cover(time, action));
    }

    public Routine FadeIn(float time) => FadeIn(time, null);

    /// <summary>Reveals the scene over <paramref name="time"/> seconds of scene time, then runs the callback; replaces any running fade.</summary>
    public Routine FadeOut(float time, Action? action)
    {
        StopAllRoutines();
        blocker?.SetActive(false);
        return StartRoutine(Reveal(time, action));
    }

    public Routine FadeOut(float time) => FadeOut(time, action);

    /// <summary>
    /// The one way to change scenes: cover this scene's screen in a second, then load the next one.
    /// <paramref name="beforeLoad"/> runs just before the load (the battle puts the time scale back there).
    /// </summary>
    public static Routine ChangeScene(string sceneName, Action? beforeLoad = null) =>
        Find().FadeIn(SceneChangeSeconds, () =>
        {
            beforeLoad?.Invoke();
            Scenes.Load(sceneName);
        });

    public static Fade Find() =>
        SceneObject.FindActive(ObjectName)?.GetComponent<Fade>()
        ?? throw new InvalidOperationException($"this scene has no active \"{ObjectName}\" with a fade to change scenes through");

    IEnumerator Cover(float time, Action? done)
    {
        if (time > 0f)
        {
            double end = Clock.UnscaledTimePrecise + time * (1f - cutoutRange);
            for (double now = Clock.UnscaledTimePrecise; now <= end; now = Clock.UnscaledTimePrecise)
            {
                SetRange(1f - (float)((end - now) / time));
                yield return Wait.EndOfFrame;
            }
        }
        SetRange(1f);
        done?.Invoke();
    }

    IEnumerator Reveal(float time, Action? done)
    {
        if (time > 0f)
        {
            double end = Clock.TimePrecise + time * cutoutRange;
            for (double now = Clock.TimePrecise; now <= end; now = Clock.TimePrecise)
            {
                SetRange((float)((end - now) / time));
                yield return Wait.EndOfFrame;
            }
        }
        SetRange(0f);
        done?.Invoke();
    }

    void SetRange(float value)
    {
        cutoutRange = value;
        if (fade != null) fade.Range = value;
    }
}
