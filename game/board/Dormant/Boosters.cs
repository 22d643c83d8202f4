namespace Korva.Lumiva;

/// <summary>The base of a booster that lives in the scene. The game's own are counts in the vault instead.</summary>
public class Booster : Component
{
    public virtual bool CanUse() => true;

    public virtual void Use() { }
}

/// <summary>A placeholder for an undo booster in the scene.</summary>
public sealed class BoosterUndo : Booster
{
    public static BoosterUndo CreateBoosterUndoManager(SceneObject parent) => parent.Add<BoosterUndo>();

    public void Setup(int count) { }
}

/// <summary>A placeholder for the owner of the scene's boosters.</summary>
public sealed class BoosterManager : Component
{
    public IReadOnlyList<Booster> Boosters { get; } = [];

    public static BoosterManager CreateBoosterManager(SceneObject parent) => parent.Add<BoosterManager>();
}
