namespace Tarvolin.Core.Data;

/// <summary>The application settings: name, version, store addresses and a few switches.</summary>
public class GameSettings
{
    public string APP_NAME = "Game template";
    /// <summary>Sent as "version" with every server request; shown on the splash and in the settings.</summary>
    public float APP_VERSION = 0.1f;
    public string URL_APPSTORE = "";
    public string URL_GOOGLE_PLAY = "";
    public string GOOGLE_SENDER_ID = "";
    public bool DISABLE_LOGS;
    public bool TUTORIAL_DISABLED;
    public bool DISABLE_REBUILD_WAREHOUSES_IN_QUESTS;
    public int CLANS_CACHE_EXPIRATION_TIME = 60;
    public byte[] NOTIFICATION_ICON_BACKGROUND_COLOR = [0, 0, 0, 255];
}
