using System.Runtime.CompilerServices;

namespace SteadyAim.Engine.Sdk;

/// <summary>Reaches the SDK stand-ins of a world; they are made on first use, on the main thread.</summary>
public static class WorldSdkExtensions
{
    private static readonly ConditionalWeakTable<World, SdkServices> Services = new();

    /// <summary>The SDK stand-ins of this world.</summary>
    public static SdkServices Sdk(this World world) => Services.GetValue(world, static w => new SdkServices(w));
}
