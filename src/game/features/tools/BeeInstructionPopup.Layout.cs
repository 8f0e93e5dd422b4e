/*
 * Stacks the emblem, the explanation and three offer rows in a dialog. The remark and the rows are
 * fields because their contents are set at each showing.
 */
namespace Quillory;

public sealed partial class BeeInstructionPopup
{
    const float LightTurnSeconds = 15;

    readonly Label remarkText = Kit.Caption();
    readonly StoreItemUI[] porductList = [new(), new(), new()];

    protected override void BuildLayout() => Add(Kit.Dialog("BUSY BEES", closeButton = Kit.CloseButton(),
        Kit.Emblem(Kit.Icon("honeybee"), turnSeconds: LightTurnSeconds),
        new Column(4).Containing(Kit.Heading("Bees reveal letters as a level begins", 42), remarkText),
        Kit.Column(porductList).FillWidth()));
}
