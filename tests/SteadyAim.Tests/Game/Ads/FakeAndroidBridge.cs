/*
 * Lets tests check Android calls without a device: each operation appends a line of text to Calls,
 * and creating operations return numbered handles, so a whole exchange can be compared as a list.
 */
using SteadyAim.Sdk;

namespace SteadyAim.Tests.Game.Ads;

/// <summary>Stands in for Android and records every bridge call, in order.</summary>
internal sealed class FakeAndroidBridge : IAndroidBridge
{
    /// <summary>
    /// Shared by the three creating methods and raised before use, so the first handle is 1.
    /// </summary>
    private long nextId;

    public List<string> Calls { get; } = new();

    /// <summary>When set, calling this method throws, as a failing activity would.</summary>
    public string? FailingMethod { get; set; }

    public bool IsAvailable => true;

    public AndroidHandle FindClass(string className)
    {
        Calls.Add("class " + className);
        return new AndroidHandle(className, ++nextId);
    }

    public AndroidHandle GetStaticObjectField(AndroidHandle type, string fieldName)
    {
        Calls.Add("static " + type.ClassName + "." + fieldName);
        // The handle is an Activity whatever field is asked for, which suits a lookup of the
        // current activity.
        return new AndroidHandle("android.app.Activity", ++nextId);
    }

    public AndroidHandle NewObject(string className, params object[] arguments)
    {
        Calls.Add("new " + className + "(" + string.Join(", ", arguments) + ")");
        return new AndroidHandle(className, ++nextId);
    }

    public void CallMethod(AndroidHandle target, string methodName, params object[] arguments)
    {
        Calls.Add("call " + target.ClassName + "." + methodName + "(" + string.Join(", ", arguments) + ")");
        // The call is recorded before the throw, so a refused call still shows in the trace.
        if (methodName == FailingMethod) throw new InvalidOperationException("activity refused " + methodName);
    }

    public void Release(AndroidHandle handle) => Calls.Add("release " + handle.ClassName);
}
