namespace PoolMOX.Net.Sessions;

/// <summary>Times in seconds for callers that keep their own time-outs and heartbeats; the library keeps none.</summary>
public static class NetConfig
{
    public const float HTTP_REQUEST_TIMEOUT = 15f;
    public const float MESSAGE_TIMEOUT_TIME = 10f;
    public const float NAX_BATTLE_HEART_TIME = 3f;
    public const float NAX_BATTLE_FORWARD_KEEPALIVE_TIME = 1f;
}
