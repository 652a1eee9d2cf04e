namespace MakeoverDuel.Game.Spa;

/// <summary>
/// What the spa asks of the player now, by the name the scene gives it (<see cref="MakeoverDuel.Engine.SceneManager.Step"/>):
/// the banner's tips and the progress strip follow it. Only a name for the moment: the treatment itself still runs
/// by its tools and flags.
/// </summary>
public static class SpaSteps
{
    public const string Shower = "shower", Towel = "towel", Pimples = "pimples", Brush = "brush", Plate = "plate", Slices = "slices";
    public const string Rest = "rest", SecondShower = "shower2", SecondTowel = "towel2", Done = "done";
}
