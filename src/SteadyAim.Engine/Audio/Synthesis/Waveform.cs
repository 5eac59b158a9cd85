namespace SteadyAim.Engine;

/// <summary>Basic oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
