namespace Korva.Engine.Particles;

/// <summary>What live particles stay attached to when their system moves.</summary>
public enum SimulationSpace
{
    Local,
    World,
    Custom,
}
