namespace Code.Domain.SaveLoad;

/// <summary>Which of the ten first-time tutorial steps were reached.</summary>
public class FtueContext
{
    private const string StepNotFound = "Ftue step not found";

    public bool Ftue1;
    public bool Ftue2;
    public bool Ftue3;
    public bool Ftue4;
    public bool Ftue5;
    public bool Ftue6;
    public bool Ftue7;
    public bool Ftue8;
    public bool Ftue9;
    public bool Ftue10;

    public bool AreFtueCompleted() =>
        Ftue1 && Ftue2 && Ftue3 && Ftue4 && Ftue5 && Ftue6 && Ftue7 && Ftue8 && Ftue9 && Ftue10;

    /// <summary>The flag of step 1 … 10; false for any other number.</summary>
    public bool IsFtueCompleted(int ftueStep) => ftueStep switch
    {
        1 => Ftue1,
        2 => Ftue2,
        3 => Ftue3,
        4 => Ftue4,
        5 => Ftue5,
        6 => Ftue6,
        7 => Ftue7,
        8 => Ftue8,
        9 => Ftue9,
        10 => Ftue10,
        _ => false,
    };

    /// <summary>Sets the flag of step 1 … 10; any other number only writes a warning.</summary>
    public void UpdateFtueData(int ftueStep)
    {
        switch (ftueStep)
        {
            case 1: Ftue1 = true; break;
            case 2: Ftue2 = true; break;
            case 3: Ftue3 = true; break;
            case 4: Ftue4 = true; break;
            case 5: Ftue5 = true; break;
            case 6: Ftue6 = true; break;
            case 7: Ftue7 = true; break;
            case 8: Ftue8 = true; break;
            case 9: Ftue9 = true; break;
            case 10: Ftue10 = true; break;
            default: ContextLog.Warning(StepNotFound); break;
        }
    }
}
