#!/bin/sh
# Puts Longshot in the desktop's menu for this user: the launcher entry (pointing at this folder), the icons and the
# metainfo go into the XDG data folder, and each file is named as it is copied. The game itself stays where it was
# unpacked. --uninstall takes those files out again; the saved progress (the data folder) is never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
sizes="64x64 128x128 256x256 scalable"

files() {
  echo "$data/applications/longshot.desktop"
  for size in $sizes; do
    for icon in "$here"/icons/hicolor/$size/apps/longshot.*; do
      echo "$data/icons/hicolor/$size/apps/$(basename "$icon")"
    done
  done
  echo "$data/metainfo/com.longshot.sniper.metainfo.xml"
}

refresh() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database "$data/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$data/icons/hicolor/index.theme" ]; then
    gtk-update-icon-cache -q "$data/icons/hicolor" || true
  fi
}

case "${1:-}" in
  "") ;;
  --uninstall)
    removed=$(files | while IFS= read -r file; do
      if [ -e "$file" ]; then rm -f "$file" && echo "removed $file"; fi
    done)
    refresh
    if [ -z "$removed" ]; then
      echo "Longshot was not in the menu: nothing to remove."
    else
      echo "$removed"
      echo "Longshot is out of the menu. Your progress stays in $data/longshot."
    fi
    exit 0
    ;;
  *)
    echo "Usage: $0 [--uninstall]" >&2
    exit 2
    ;;
esac

mkdir -p "$data/applications" "$data/metainfo"
# The folder's path goes into sed's replacement: its |, & and \ are escaped so any folder name is kept as it is.
exec_path=$(printf '%s\n' "$here/Longshot" | sed 's/[|&\\]/\\&/g')
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/longshot.desktop" > "$data/applications/longshot.desktop"
echo "installed $data/applications/longshot.desktop (starts $here/Longshot)"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/$size/apps"
  for icon in "$here"/icons/hicolor/$size/apps/longshot.*; do
    cp "$icon" "$data/icons/hicolor/$size/apps/"
    echo "installed $data/icons/hicolor/$size/apps/$(basename "$icon")"
  done
done
cp "$here/com.longshot.sniper.metainfo.xml" "$data/metainfo/"
echo "installed $data/metainfo/com.longshot.sniper.metainfo.xml"
refresh
echo "Longshot is in the menu (Games). To take it out again: $here/install.sh --uninstall"
