namespace Engine.Graphics;

/// <summary>The material kinds a host knows by name (for loading materials from content); the built-ins are there from the start.</summary>
public sealed class MaterialKinds
{
    private readonly List<MaterialKind> _kinds = [MaterialKind.Tinted, MaterialKind.HsvShift, MaterialKind.Greyscale];

    public IReadOnlyList<MaterialKind> All => _kinds;

    /// <summary>Adds a kind; a second kind with a taken name is refused.</summary>
    public void Register(MaterialKind kind)
    {
        if (Find(kind.Name) is { } existing && existing != kind)
            throw new InvalidOperationException($"A material kind named '{kind.Name}' is already registered.");
        if (!_kinds.Contains(kind))
            _kinds.Add(kind);
    }

    public MaterialKind? Find(string name)
    {
        for (var i = 0; i < _kinds.Count; i++)
        {
            if (_kinds[i].Name == name)
                return _kinds[i];
        }

        return null;
    }
}
