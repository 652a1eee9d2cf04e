namespace MakeoverDuel.Game.Spa;

/// <summary>The spa tools' objects by name: the scene builds them, the sequencer slides them and the autoplay player picks them up by these.</summary>
public static class ToolNames
{
    public const string Shower = "Shower";
    public const string Towel = "Towel";
    public const string PimpleRemover = "Pimple_Remover";
    public const string GreenBrush = "Green_Brush";
    public const string CucumberPlate = "Cucumber_Plate";
    public const string Cucumber1 = "Cucumber1";
    public const string Cucumber2 = "Cucumber2";
}
