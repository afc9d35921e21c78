using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Books;

/// <summary>The book table, book.bytes.</summary>
public sealed class BookDataHandler : SimpleProtoBufConfigHandler<BookConfigRoot, BookDataHandler>
{
    public override string module => EduModule.Book;
}
