namespace SteadyAim.Sdk;

/// <summary>The engine's bridge to the Android runtime: classes, static fields, new objects and method calls by name.</summary>
public interface IAndroidBridge
{
    /// <summary>The engine's Android player class, whose static field "currentActivity" is the running activity.</summary>
    const string PlayerClassName = "com.steadyaim.engine.PlayerActivity";

    /// <summary>False where there is no Android runtime; every other call then throws.</summary>
    bool IsAvailable { get; }

    AndroidHandle FindClass(string className);

    AndroidHandle GetStaticObjectField(AndroidHandle type, string fieldName);

    /// <summary>Creates an object of the class with constructor arguments (texts, numbers or handles).</summary>
    AndroidHandle NewObject(string className, params object[] arguments);

    void CallMethod(AndroidHandle target, string methodName, params object[] arguments);

    void Release(AndroidHandle handle);
}
