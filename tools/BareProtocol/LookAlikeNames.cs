namespace Velquin.BareProtocol;

/// <summary>Names that players once took as two: each side draws the other's letters with characters of its own.</summary>
public static class LookAlikeNames
{
    public static readonly (string Name, string LookAlike)[] kPairs =
    [
        ("ヘ", "へ"),
        ("カ", "力"),
        ("ロー", "口一"),
        ("ニ", "二"),
        ("エ", "工"),
        ("ガ", "カ゛"),
        ("aー", "a-"),
        ("Bil", "BiI"),
        ("OOO", "000"),
        ("ヒ", "匕"),
        ("オ", "才"),
        ("メ", "乂"),
        ("レ", "乚"),
        ("ム", "厶"),
        ("ヨ", "彐"),
        ("ク", "勹"),
        ("ル", "儿"),
        ("ネ", "礻"),
        ("ヽ", "丶"),
        ("り", "リ"),
        ("ゞ", "ヾ"),
        ("Bill", "Bi丨l"),
        ("dana", "clana"),
        ("will", "vvill"),
    ];
}
