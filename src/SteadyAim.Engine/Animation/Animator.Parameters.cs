namespace SteadyAim.Engine;

public sealed partial class Animator
{
    private float[] values = [];
    private HashSet<string>? reportedNames;

    /// <summary>Sets a bool parameter; an unknown name or a parameter of another kind is logged once and ignored.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>True while the trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    private void Set(string name, AnimatorParameterType type, float value)
    {
        int index = IndexOf(name, type);
        if (index >= 0) values[index] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        int index = IndexOf(name, type);
        return index >= 0 ? values[index] : 0f;
    }

    private int IndexOf(string name, AnimatorParameterType type)
    {
        if (binding == null)
        {
            ReportOnce(name, $"Animator on {Name}: no controller, so parameter \"{name}\" is ignored.");
            return -1;
        }
        if (!binding.ParameterIndex.TryGetValue(name, out int index))
        {
            ReportOnce(name, $"Animator on {Name}: controller {binding.Controller.Name} has no parameter \"{name}\".");
            return -1;
        }
        if (binding.ParameterTypes[index] != type)
        {
            ReportOnce(name, $"Animator on {Name}: parameter \"{name}\" is a {binding.ParameterTypes[index]}, not a {type}.");
            return -1;
        }
        return index;
    }

    // Game code sets parameters every frame, so a bad name is reported once, not every frame.
    private void ReportOnce(string key, string message)
    {
        reportedNames ??= new HashSet<string>();
        if (reportedNames.Add(key)) World.Log.Error(message);
    }
}
