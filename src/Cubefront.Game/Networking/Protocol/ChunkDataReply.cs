using System.Numerics;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>One chunk's change mask from the server: the chunk origin in block units (also as the text it came in) and its 4096 bytes.</summary>
public sealed record ChunkDataReply(Vector3 Origin, byte[] Mask, string OriginText);
