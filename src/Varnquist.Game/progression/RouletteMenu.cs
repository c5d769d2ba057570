using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The prize wheel a watched advert opens. SPIN speeds it up; at full speed the button turns into STOP, which
/// slows it down; slow enough, it snaps on to the segment boundary after next, and a second later the prize under
/// the pointer is paid, saved and shown in a popup whose OK puts the wheel away.
/// </summary>
public class RouletteMenu : Component
{
    /// <summary>The wheel's prizes by resting angle: the wheel turns counter-clockwise, so each lies that far clockwise from the pointer.</summary>
    public static readonly (int Angle, bool Gems, int Amount)[] Prizes =
    [
        (0, true, 30), (45, false, 100), (90, false, 300), (135, true, 10),
        (180, false, 500), (225, true, 10), (270, false, 300), (315, false, 100),
    ];

    public const float FullSpeed = 5f, StopSpeed = 1.5f, Acceleration = 2f, Deceleration = 1f;
    public const float SnapSeconds = 1f, PaySeconds = 1f;
    public const string Spin = "SPIN", Stop = "STOP";

    public Transform backTrn = null!;
    public Transform contentTrn = null!;
    public Button button = null!;
    public UiText text = null!;
    public MainManager mm = null!;
    /// <summary>The amounts on the wheel, kept upright as it turns.</summary>
    public readonly List<Transform> labelTrns = new();
    /// <summary>Degrees, from 0 up to 360.</summary>
    public float angle;
    /// <summary>Hundreds of degrees a second.</summary>
    public float v;
    public bool startFlg;
    public bool stopFlg;
    public bool endFlg;

    /// <summary>Where the wheel comes to rest from <paramref name="angle"/>: the segment boundary after next, 45 to 90 degrees on, never wrapped.</summary>
    public static int FinalAngle(float angle) => (int)MathF.Ceiling(angle / 45f) * 45 + 45;

    /// <summary>The prize under the pointer at a final angle (405 rests where 45 does, 360 where 0 does).</summary>
    public static (bool Gems, int Amount) Prize(int finalAngle)
    {
        int rest = (finalAngle % 360 + 360) % 360;
        foreach (var p in Prizes)
            if (p.Angle == rest) return (p.Gems, p.Amount);
        throw new ArgumentOutOfRangeException(nameof(finalAngle), finalAngle, "the wheel rests only on its segment boundaries");
    }

    protected override void OnSwitchOn()
    {
        Tweens.Kill(backTrn);
        Tweens.Kill(contentTrn);
        v = 0;
        angle = 0;
        startFlg = stopFlg = endFlg = false;
        button.Interactable = true;
        text.Text = Spin;
    }

    public void OnClick()
    {
        AudioManager.Instance?.PlaySe("select", 0, -1);
        if (startFlg && v > 4.9f) stopFlg = true;
        else startFlg = true;
        // Greyed, the button names what comes next and keeps its caption while the wheel slows, so it is never blank.
        text.Text = Stop;
        button.Interactable = false;
    }

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        if (startFlg && !stopFlg)
        {
            if (v < FullSpeed) v += Acceleration * dt;
            else
            {
                button.Interactable = true;
                text.Text = Stop;
            }
        }
        if (stopFlg && v > StopSpeed)
        {
            v -= Deceleration * dt;
            if (!(v > StopSpeed)) Snap();
        }
        if (!endFlg)
        {
            angle = (angle + v * dt * 100f) % 360f;
            backTrn.Rotation = angle;
            contentTrn.Rotation = angle;
        }
    }

    protected override void OnLateFrame()
    {
        // After the tweens, so the snap's last turn keeps them upright too.
        for (int i = 0; i < labelTrns.Count; i++) labelTrns[i].LocalRotation = -contentTrn.Rotation;
    }

    /// <summary>Stops the wheel and turns it on to its final angle, the prize paid a second after it gets there.</summary>
    void Snap()
    {
        v = 0;
        endFlg = true;
        int target = FinalAngle(angle);
        Tweens.Rotate(backTrn, target, SnapSeconds);
        Tweens.Rotate(contentTrn, target, SnapSeconds).OnComplete(() => Runtime.Delayed.After(PaySeconds, () =>
        {
            if (!IsDestroyed) ShowPopup(target);
        }, unscaled: true));
    }

    /// <summary>Pays and saves the prize of <paramref name="targetAngle"/> before the popup shows, so leaving keeps it.</summary>
    public void ShowPopup(int targetAngle)
    {
        var (gems, amount) = Prize(targetAngle);
        bool saved = Pay(DataManager.Instance!, gems, amount);
        mm.UpdateGem();
        mm.UpdateGold();
        if (!saved)
        {
            // The notice says why; the wheel has nothing more to show.
            AudioManager.Instance?.PlaySe("ng", 0, -1);
            SceneObject.SetActive(false);
            return;
        }
        AudioManager.Instance?.PlaySe("blue", 0, -1);
        bool jp = LocaleRule.IsJapanese;
        string title = jp ? "視聴ボーナス" : "Watching Bonus";
        string message = jp
            ? string.Format(CultureInfo.InvariantCulture, "{1}×{0}個を\n獲得しました！", amount, gems ? "ジェム" : "コイン")
            : string.Format(CultureInfo.InvariantCulture, "{0} {1} were earned!", amount, gems ? "gems" : "coins");
        var popup = Popup.Create(SceneObject.FindActive(MainManager.CanvasPath)!, title, message, notice: true);
        popup.OkButton.OnClick.AddListener(() =>
        {
            if (popup.IsClosing) return;
            SceneObject.SetActive(false);
            popup.Close(null);
        });
    }

    /// <summary>Pays the prize into the profile and saves it; false (nothing paid) when the disk refused.</summary>
    public static bool Pay(DataManager dm, bool gems, int amount)
    {
        var change = dm.Change(SaveFiles.User);
        if (gems) dm.userData.gem += amount;
        else dm.userData.coin += amount;
        return change.Save().Landed;
    }
}
