using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer;

/// <summary>An answer of the static file host: HTTP status and body.</summary>
public sealed record StaticFileAnswer(int Status, string Body);
