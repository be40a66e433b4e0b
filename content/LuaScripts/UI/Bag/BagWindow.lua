-- The bag window's script: one cell per stack of the role's bag (its icon, its name and its count) and, at the top, a
-- currency bar of the role's gold and energy that follows their amounts while the window is open.
local M = {}

local BagSpace = 2
local Coins = { 1, 116 }

local cells = {}

local function Find(path)
    local found, transform = self:Find(path)
    if not found then
        return nil
    end
    return transform
end

local function ClearCells()
    for _, cell in ipairs(cells) do
        ScriptCopies.Destroy(cell)
    end
    cells = {}
end

local function ShowIcon(cell, itemId)
    local row = LocalDataManager.Instance:GetItemDataCell(itemId)
    if row == nil or row.Icon == nil or row.Icon == "" then
        return
    end
    ResourceFormalManager.Instance:LoadSpriteAsync(row.Icon, function(sprite)
        local icon = cell.IsDestroyed and nil or cell.Transform:ImageAt("Icon")
        if sprite ~= nil and icon ~= nil then
            icon.Sprite = sprite
        end
    end)
end

local function AddCell(template, content, item)
    local cell = ScriptCopies.Instantiate(template.SceneObject, content)
    if cell == nil then
        return
    end
    cell:SetActive(true)
    local id = string.format("%d", item.BaseID)
    local name = LanguageManager.Instance:GetLanguageByKey("Item_Name_" .. id)
    cell.Transform:LabelAt("Name").Value = name ~= "" and name or id
    cell.Transform:LabelAt("Count").Value = string.format("%d", item.Num)
    ShowIcon(cell, item.BaseID)
    cells[#cells + 1] = cell
end

-- Shows the bag's stacks as they are now.
function M.Refresh(self)
    ClearCells()
    local template = Find("Frame/Items/Viewport/Content/BagItem")
    local content = Find("Frame/Items/Viewport/Content")
    local empty = Find("Frame/Items/Empty")
    if template == nil or content == nil then
        return
    end
    local items = BusinessManager.Instance:GetItemsByItemSpaceId(BagSpace)
    local count = ScriptLists.Count(items)
    for index = 0, count - 1 do
        AddCell(template, content, ScriptLists.At(items, index))
    end
    if empty ~= nil then
        empty.SceneObject:SetActive(count == 0)
    end
end

function M.OnOpen(self, arg)
    local barParent = Find("Frame/CurrencyBarParent")
    if barParent ~= nil then
        ScriptCurrencyBars.Open(barParent, Coins)
    end
    M.Refresh(self)
end

function M.OnClose(self, arg)
    local barParent = Find("Frame/CurrencyBarParent")
    if barParent ~= nil then
        ScriptCurrencyBars.Close(barParent)
    end
    ClearCells()
end

return M
