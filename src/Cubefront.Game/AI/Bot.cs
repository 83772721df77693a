using Cubefront.Engine;

namespace Cubefront.Game.AI;

/// <summary>A marker component of a bot with no fields and no behaviour: its start and per-frame steps are the empty ones of every behaviour.</summary>
public sealed class Bot : Behaviour
{
}
