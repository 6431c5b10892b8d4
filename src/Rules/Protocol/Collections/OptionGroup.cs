/*
 * The member names are the JSON texts, so renaming one changes the format.
 */
namespace Protocol;

public enum OptionGroup
{
    Metadata,
    Runtime,
    System,
}
