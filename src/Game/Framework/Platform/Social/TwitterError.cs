/*
 * Carries the code and message that TwitterPlatform logs on failure.
 */
namespace Vantor;

public sealed record TwitterError(int Code, string Message);
