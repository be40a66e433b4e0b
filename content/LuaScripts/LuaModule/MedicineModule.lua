-- The script medicine module (module 5025). The potion button hands it the slotted potion to drink, which it asks the
-- server to use from the bag; a change of the bag refreshes the button's icon and count. A long press asks for the
-- potion choice, which the sample does not ship, so it says so.
local M = {}

local BagSpace = 2
local TipKind = 2

local function Refresh()
    BusinessManager.Instance:RefreshMedicineBtn()
end

local handlers = {
    OnRegisterAttribute = Refresh,
    OnBagChanged = Refresh,
    OnUseMedicine = function(args) BusinessManager.Instance:SendUseItem(args[0], BagSpace, 1) end,
    OnOpenMedicine = function() Util.ShowMessage(LanguageManager.Instance:GetLanguageByKey("Hud_Module_Absent"), TipKind) end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
