using System.Globalization;

namespace Varnquist.Game;

/// <summary>The starting skill each weapon picture gives: keys are the file part of the picture name ("equip (17)").</summary>
public static class WeaponTable
{
    /// <summary>The one-handed weapons of the "Right" folder; "" is the bare hand.</summary>
    public static Dictionary<string, DataManager.WepType> OneHanded()
    {
        var d = new Dictionary<string, DataManager.WepType> { [""] = DataManager.WepType.Punch };
        for (int n = 1; n <= 107; n++)
        {
            bool fire = n is 17 or 18 or (>= 29 and <= 31) or (>= 33 and <= 39) or (>= 41 and <= 48);
            d[Picture(n)] = fire ? DataManager.WepType.FireBall : DataManager.WepType.Slash;
        }
        return d;
    }

    /// <summary>The two-handed weapons of the "Twowep" folder; "" is the bare hand.</summary>
    public static Dictionary<string, DataManager.WepType> TwoHanded()
    {
        var d = new Dictionary<string, DataManager.WepType> { [""] = DataManager.WepType.Punch };
        for (int n = 1; n <= 14; n++)
        {
            d[Picture(n)] = n switch
            {
                >= 5 and <= 7 or 9 => DataManager.WepType.FireBall,
                >= 11 => DataManager.WepType.ShotArrow,
                _ => DataManager.WepType.Slash,
            };
        }
        return d;
    }

    static string Picture(int n) => "equip (" + n.ToString(CultureInfo.InvariantCulture) + ")";
}
