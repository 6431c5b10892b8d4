/*
 * Reads and writes option groups by exact member name, such as "Runtime".
 */
namespace Protocol;

public sealed class OptionGroupConverter() : StrictEnumConverter<OptionGroup>(group => group.ToString())
{
    public static readonly OptionGroupConverter Singleton = new();
}
