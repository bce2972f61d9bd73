namespace Engine.Core;

/// <summary>Who the running program is: shown in logs and reported to services.</summary>
public sealed record AppIdentity(string ProductName, string Identifier, string Version)
{
    public static readonly AppIdentity Default = new("Game", "com.example.game", "0.0.0");
}
