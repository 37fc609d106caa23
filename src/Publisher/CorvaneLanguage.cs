/*
 * Gives each language a fixed number; the numbers have gaps, so casts depend on them.
 */
namespace Cobbleholm.Publisher;

public enum CorvaneLanguage
{
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Ukrainian = 38,
    ChineseSimplified = 40,
}
