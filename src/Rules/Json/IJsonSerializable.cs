namespace Velquin.Rules;

/// <summary>A record that carries the name of its class in JSON, and is read back as that class.</summary>
public interface IJsonSerializable
{
    string TypeName { get; }
}
