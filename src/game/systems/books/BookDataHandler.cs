using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Books;

/// <summary>The book table, book.bytes, and the player's book state, also carried in the cloud pack.</summary>
public sealed class BookDataHandler
    : SimpleProtoBufDataHandler<BookConfigRoot, BookDataRoot, BookDataHandler>
{
    public override string module => EduModule.Book;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
