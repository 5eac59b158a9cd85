namespace SteadyAim.Engine;

/// <summary>Where one state's playback is: seconds into the state, counted on past the clip's end and across loops.</summary>
internal struct StatePlayback
{
    public int State;
    public double Time;
    public double PreviousTime;

    /// <summary>Events exactly at the start still fire on the first step that moves time on.</summary>
    public bool AtStart;
}
