/*
 * Fills the bridge's place where there is no Android runtime: callers must test IsAvailable first,
 * because every other bridge member throws PlatformNotSupportedException.
 */
namespace SteadyAim.Sdk;

/// <summary>The desktop has no Android runtime: the bridge says so and refuses every call.</summary>
public sealed class DesktopAndroidBridge : IAndroidBridge
{
    public bool IsAvailable => false;

    public AndroidHandle FindClass(string className) => throw NotAndroid();
    public AndroidHandle GetStaticObjectField(AndroidHandle type, string fieldName) => throw NotAndroid();
    public AndroidHandle NewObject(string className, params object[] arguments) => throw NotAndroid();
    public void CallMethod(AndroidHandle target, string methodName, params object[] arguments) => throw NotAndroid();
    /// <summary>
    /// No handle ever comes from this bridge, yet Release throws too, so cleanup code also has to
    /// check IsAvailable.
    /// </summary>
    public void Release(AndroidHandle handle) => throw NotAndroid();

    private static PlatformNotSupportedException NotAndroid() => new("Not running on Android: the Android bridge is unavailable.");
}
