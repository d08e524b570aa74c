namespace PoolMOX.Net.Channels;

/// <summary>Whether this side opened a channel or a listening service accepted it.</summary>
public enum ChannelType
{
    Connect = 0,
    Accept = 1,
}
