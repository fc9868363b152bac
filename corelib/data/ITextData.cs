/*
 * Pairs a nullable text with an event whose handlers receive an ITextData.
 */
namespace Brem.BremLib;

public interface ITextData
{
    event TextDataAction? NameChanged;

    string? Value { get; set; }
}
