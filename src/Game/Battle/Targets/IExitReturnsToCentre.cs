namespace Game.Battle.Targets;

/// <summary>A target the exit catcher moves back to the screen centre instead of returning (the challenge boss).</summary>
public interface IExitReturnsToCentre;
