namespace Varnquist.Game;

public partial class DataManager
{
    /// <summary>The player's options, kept in the preferences store. The constructor gives the defaults.</summary>
    public class OptionData
    {
        /// <summary>30 is the eco mode; anything else means 60.</summary>
        public int fps = 30;
        /// <summary>Music volume, 0 to 1.</summary>
        public float bgm = 0.5f;
        /// <summary>Sound-effect volume, 0 to 1.</summary>
        public float se = 0.5f;
        /// <summary>Unset counts as on.</summary>
        public bool? enemyHitEffect = true;
        /// <summary>Unset counts as on.</summary>
        public bool? glowEffect = true;
        /// <summary>Index among the available locales; -1 follows the system language.</summary>
        public int langIdx = -1;
    }
}
