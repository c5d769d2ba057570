namespace Varnquist.Engine;

/// <summary>Dynamic bodies are moved by the solver; kinematic ones by their velocity, pushing without being pushed; static ones stay.</summary>
public enum BodyKind { Dynamic, Kinematic, Static }
