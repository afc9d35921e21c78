using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Modes.Records;

/// <summary>The module "record": the saved run of each chapter, kept so a run cut short can be continued.</summary>
public sealed class RecordDataHandler
    : SimpleProtoBufDataHandler<RecordConfigRoot, RecordDataRoot, RecordDataHandler>
{
    public override string module => EduModule.Record;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
