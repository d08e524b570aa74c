namespace PoolMOX.Sdk;

/// <summary>The settings that the native SDK is started with, as the settings asset holds them.</summary>
public class NativeInitConfig
{
    public bool isDebugVersion;
    public bool logAdEventAuto;
    public IntegrationChannelEnum channelEnum;
    public string APP_NAME = "";
    public string APP_CHANNEL = "";
    public int platformEnum;
    public IntegrationAdEnum adEnum;
    public bool isFirebaseApp;
    public string TT_AD_APP_ID = "";
    public string ABU_AD_APP_ID = "";
    public bool TA_ENABLE;
    public string TA_EVENT_APP_ID = "";
    public string TA_EVENT_URL = "";
    public string TOPON_APP_ID = "";
    public string TOPON_APP_KEY = "";
    public string FACEBOOK_APP_ID = "";
    public string MAX_GOOGLE_ADS_APP_KEY = "";
    public string MAX_APPLOVIN_KEY = "";
    public string MTG_APP_ID = "";
    public string MTG_APP_KEY = "";
    public string GDT_APP_ID = "";
    public bool MAX_AAR_IMPLEMENT_CUSTMENT;
    public string DEEP_CONVERSION_APP_ID = "";
    public string RY_TRACKING_APP_ID = "";
    public string AF_APP_ID = "";
    public bool FIREBASE_ENABLE;
    public string GOOGLE_SERVICES_PATH = "";

    /// <summary>One bit for each <see cref="SDKNameEnum"/> that is switched on, the first in the lowest.</summary>
    public int OTHER_ENABLE_FLAG;

    /// <summary>One bit for each <see cref="SDKLoginEnum"/> that is switched on, the first in the lowest.</summary>
    public int LOGIN_ENABLE_FLAG;
}
