namespace SteadyAim.Sdk;

/// <summary>Reaches the SDK stand-ins the host started on a world.</summary>
public static class WorldSdkExtensions
{
    /// <summary>The SDK stand-ins of this world, as <see cref="SdkServices.Start"/> added them.</summary>
    public static SdkServices Sdk(this World world) => world.Services.Get<SdkServices>();
}
