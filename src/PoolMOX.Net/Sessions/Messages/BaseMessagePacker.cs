namespace PoolMOX.Net.Sessions;

/// <summary>The default packer.</summary>
public class BaseMessagePacker : ProtobufPacker;
