using Greyhaul.Netplay;

namespace Greyhaul.Game.Core;

/// <summary>Where the realtime service is. The program or a test provides it to the world; offline play needs none.</summary>
public sealed record NetworkSettings(IEndpoint Endpoint, string AppId = "Greyhaul");
