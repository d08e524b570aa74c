namespace PoolMOX.Sdk;

/// <summary>The market that a build is for.</summary>
public enum IntegrationChannelEnum
{
    CHINA,
    OVER_SEA,
}

/// <summary>Who supplies a build's ads.</summary>
public enum IntegrationAdEnum
{
    NONE,
    TOPON,
    TT_AD,
    MAX,
    MIXTURE,
    ABU,
}

/// <summary>Who receives a build's analytics.</summary>
public enum IntegrationEventEnum
{
    NONE,
    SHU_SHU,
    FIREBASE,
}
